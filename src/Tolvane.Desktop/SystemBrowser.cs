/*
 * Passes a web address to the platform's own opener without waiting for it; a refused address or
 * failed launch ends in a logged warning.
 */
using System.Diagnostics;

namespace Tolvane.Desktop;
/// <summary>Opens web addresses in the system browser; anything but http(s) is refused.</summary>
internal static class SystemBrowser
{
    public static void Open(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
        {
            Log.Warning("Not opening " + url + ": only web addresses are opened");
            return;
        }
        try
        {
            // Null stands for Windows, where the shell itself finds the address's handler.
            var opener = OperatingSystem.IsWindows() ? null : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
            var info = opener == null
                ? new ProcessStartInfo(uri.AbsoluteUri) { UseShellExecute = true }
                : new ProcessStartInfo(opener) { UseShellExecute = false, ArgumentList = { uri.AbsoluteUri } };
            // Disposing frees only our handle, and the started process runs on; Start gives null
            // when the shell reuses a running one.
            Process.Start(info)?.Dispose();
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning("Could not open " + uri.AbsoluteUri + ": " + e.Message);
        }
    }
}

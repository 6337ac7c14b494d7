using System.Runtime.InteropServices;

namespace Tolvane.Desktop;
/// <summary>
/// The Windows program is a windowed one, so no console opens beside the game. Started from a command
/// prompt, it writes to that prompt's console instead (--help, --version, the save commands, errors).
/// </summary>
internal static partial class ParentConsole
{
    public static void Attach()
    {
        if (!OperatingSystem.IsWindows() || Environment.GetCommandLineArgs().Length < 2) return;
        // Fails harmlessly when started from the desktop: there is no parent console then.
        AttachConsole(-1 /* ATTACH_PARENT_PROCESS */);
    }

    [LibraryImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(int processId);
}

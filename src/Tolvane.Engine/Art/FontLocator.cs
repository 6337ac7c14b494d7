/*
 * Tries the loaded art's text font first, then searches the platform's font folders one by one and
 * returns the first match or null, so ArtLibrary.Load must have succeeded beforehand for the baked
 * font to be considered.
 */
namespace Tolvane.Engine;

/// <summary>Finds a TrueType font with Cyrillic: the baked art's text font, else a common system font.</summary>
public static class FontLocator
{
    private static readonly string[] SystemFontNames = ["DejaVuSans.ttf", "NotoSans-Regular.ttf", "LiberationSans-Regular.ttf", "arial.ttf", "Arial.ttf"];

    public static string? Find()
    {
        // Loading the art checks that its page files exist but not its fonts, hence the check
        // here.
        if (ArtLibrary.FontPath("text") is { } baked && File.Exists(baked)) return baked;
        foreach (var dir in SystemFontFolders())
        {
            if (!Directory.Exists(dir)) continue;
            // Folder order outranks name order: arial.ttf in a user's folder wins over
            // DejaVuSans.ttf in /usr/share/fonts.
            foreach (var name in SystemFontNames)
            {
                try
                {
                    // The walk is lazy and stops at the first hit; an unreadable subfolder ends it
                    // for this name only, and the next name is still tried.
                    var found = Directory.EnumerateFiles(dir, name, SearchOption.AllDirectories).FirstOrDefault();
                    if (found != null) return found;
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    // An unreadable font folder is skipped.
                }
            }
        }
        return null;
    }

    private static IEnumerable<string> SystemFontFolders()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsWindows())
            return [Environment.GetFolderPath(Environment.SpecialFolder.Fonts)];
        if (OperatingSystem.IsMacOS())
            return [Path.Combine(home, "Library", "Fonts"), "/Library/Fonts", "/System/Library/Fonts"];
        // An empty XDG_DATA_HOME counts as unset, giving ~/.local/share.
        var dataHome = Environment.GetEnvironmentVariable("XDG_DATA_HOME") is { Length: > 0 } x ? x : Path.Combine(home, ".local", "share");
        return [Path.Combine(dataHome, "fonts"), Path.Combine(home, ".fonts"), "/usr/local/share/fonts", "/usr/share/fonts"];
    }
}

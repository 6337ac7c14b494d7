/*
 * Walks up from the test binaries' folder to the nearest directory holding both the game sources
 * and the text assets, and builds on it the paths that TabTable and RequiredKeys read.
 */
namespace Tolvane.Game.Tests.Texts;
/// <summary>Locates the checkout that the test binaries were built from, for reading data files and sources.</summary>
internal static class RepoPaths
{
    /// <summary>
    /// Found once, at type initialisation; a failed search therefore reaches callers wrapped in a
    /// TypeInitializationException.
    /// </summary>
    public static string Root { get; } = FindRoot();

    public static string TextAsset(string name) => Path.Combine(Root, "data", "TextAssets", name);

    public static string GameSources => Path.Combine(Root, "src", "Tolvane.Game");

    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (Directory.Exists(Path.Combine(dir.FullName, "src", "Tolvane.Game")) &&
                Directory.Exists(Path.Combine(dir.FullName, "data", "TextAssets")))
                return dir.FullName;
        }
        throw new DirectoryNotFoundException("No checkout with src/Tolvane.Game above " + AppContext.BaseDirectory);
    }
}

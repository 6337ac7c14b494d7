/*
 * Finds the checkout by walking up from the test binaries and derives the paths of the real assets
 * and content files from that root.
 */
namespace Tolvane.Baker.Tests;

/// <summary>Where the real recipe, packages and content files of the checkout are.</summary>
public static class RepoPaths
{
    /// <summary>
    /// Searched once, when the class is initialized; a failed search reaches the caller wrapped in
    /// a TypeInitializationException.
    /// </summary>
    public static string Root { get; } = FindRoot();
    public static string Assets => Path.Combine(Root, "assets");
    public static string Recipe => Path.Combine(Assets, "recipe.json");
    public static string TextAssets => Path.Combine(Root, "data", "TextAssets");

    public static string Packages
    {
        get
        {
            var dir = Path.Combine(Assets, "node_modules");
            // Looks for the icon scope, so a node_modules folder without it also stops here.
            if (!Directory.Exists(Path.Combine(dir, "@iconify-json")))
                throw new InvalidOperationException("The art packages are not installed: run assets/bake.sh first.");
            return dir;
        }
    }

    private static string FindRoot()
    {
        // Parent is null above the drive's root, which ends the search.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "assets", "recipe.json")))
                return dir.FullName;
        throw new InvalidOperationException("No checkout with assets/recipe.json above the test binaries.");
    }
}

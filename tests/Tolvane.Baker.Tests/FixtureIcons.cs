namespace Tolvane.Baker.Tests;

/// <summary>
/// A tiny icon set in Iconify JSON form, as a package folder: "t:half" fills the left half of its 32-unit box
/// white, "t:full" fills it white, "t:red" fills it red, and "t:mirrored" is an alias of "t:half" that mirrors it.
/// </summary>
public sealed class FixtureIcons : IDisposable
{
    private readonly TempDir _temp = new();

    public string PackagesDir => _temp.Path;
    public static readonly Dictionary<string, string> Sets = new() { ["t"] = "fixture-set" };

    public FixtureIcons()
    {
        var dir = _temp.Sub("fixture-set");
        Directory.CreateDirectory(dir);
        File.WriteAllText(Path.Combine(dir, "icons.json"), """
            {
              "prefix": "t", "width": 32, "height": 32,
              "icons": {
                "half": { "body": "<rect x=\"0\" y=\"0\" width=\"16\" height=\"32\" fill=\"#FFFFFF\"/>" },
                "full": { "body": "<rect x=\"0\" y=\"0\" width=\"32\" height=\"32\" fill=\"#FFFFFF\"/>" },
                "red": { "body": "<rect x=\"0\" y=\"0\" width=\"32\" height=\"32\" fill=\"#FF0000\"/>" }
              },
              "aliases": { "mirrored": { "parent": "half", "hFlip": true } }
            }
            """);
    }

    public Recipe Recipe(string folders) =>
        Tolvane.Baker.Recipe.Parse($$"""{ "iconSets": { "t": "fixture-set" }, "folders": {{folders}} }""");

    public void Dispose() => _temp.Dispose();
}

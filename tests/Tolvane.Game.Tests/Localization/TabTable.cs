namespace Tolvane.Game.Tests.Texts;
/// <summary>
/// A tab-separated text read plainly: records cut at every CR and LF with empty pieces skipped,
/// fields cut at every TAB, nothing trimmed or unquoted.
/// </summary>
internal static class TabTable
{
    public static List<string[]> Parse(string text) =>
        text.Split('\r', '\n').Where(line => line.Length > 0).Select(line => line.Split('\t')).ToList();

    /// <summary>The records of a packaged text asset.</summary>
    public static List<string[]> ReadAsset(string name) => Parse(File.ReadAllText(RepoPaths.TextAsset(name)));
}

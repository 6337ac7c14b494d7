namespace Tolvane.Baker;

/// <summary>
/// Atlas page width, the most height a page may take, the transparent gap kept around every sprite, and
/// the folders (with the folders under them) whose sprites are packed on pages of their own, one group of
/// pages for each entry after the pages of everything else: art that only some screens show, which stays
/// out of memory until one of them is opened.
/// </summary>
public sealed class AtlasSettings
{
    public int PageWidth { get; set; } = 2048;
    public int MaxPageHeight { get; set; } = 4096;
    public int Padding { get; set; } = 2;
    public List<string> OwnPages { get; set; } = [];

    /// <summary>The page group of a folder: 0 for the shared pages, else one plus the index of the entry it falls under.</summary>
    public int GroupOf(string folder)
    {
        for (var i = 0; i < OwnPages.Count; i++)
            if (folder == OwnPages[i] || folder.StartsWith(OwnPages[i] + "/", StringComparison.Ordinal))
                return i + 1;
        return 0;
    }
}

namespace Tolvane.Baker;

/// <summary>Atlas page width, the most height a page may take, and the transparent gap kept around every sprite.</summary>
public sealed class AtlasSettings
{
    public int PageWidth { get; set; } = 2048;
    public int MaxPageHeight { get; set; } = 4096;
    public int Padding { get; set; } = 2;
}

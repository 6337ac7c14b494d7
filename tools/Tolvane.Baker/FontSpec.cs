namespace Tolvane.Baker;

/// <summary>A font file to ship: its role, its family name and its path inside the installed packages.</summary>
public sealed class FontSpec
{
    public string Role { get; set; } = "";
    public string Family { get; set; } = "";
    public string File { get; set; } = "";
}

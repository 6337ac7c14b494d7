namespace Tolvane.Engine;

public static class AlignmentExtensions
{
    /// <summary>The fraction of free space before the content on an axis (0 = x, 1 = y): 0, 0.5 or 1.</summary>
    public static float Fraction(this Alignment alignment, int axis) =>
        (axis == 0 ? (int)alignment % 3 : (int)alignment / 3) * 0.5f;
}

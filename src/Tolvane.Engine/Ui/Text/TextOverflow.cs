namespace Tolvane.Engine;

public enum TextOverflow
{
    /// <summary>Lines that do not fit are drawn beyond the rectangle.</summary>
    Overflow,
    /// <summary>Lines that do not fit below are left out.</summary>
    Truncate,
    /// <summary>Like truncate, and the last shown line ends in an ellipsis when anything was cut.</summary>
    Ellipsis,
}

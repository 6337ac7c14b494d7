namespace Tolvane.Game.Economy;
/// <summary>How amounts of 1000 and more are written; the values are the stored preference's numbers.</summary>
public enum NumberNotation
{
    /// <summary>"45,67 K": the leading digits and a suffix by power of one thousand.</summary>
    Suffix = 0,

    /// <summary>"4.57E+04": one digit before the mark, then the power of ten.</summary>
    Scientific = 1,

    /// <summary>"45.68E+03": like scientific, with the power of ten a multiple of three.</summary>
    Engineering = 2,

    /// <summary>"e4.65": only the power of ten, with two decimals (rounded down).</summary>
    Logarithmic = 3,
}

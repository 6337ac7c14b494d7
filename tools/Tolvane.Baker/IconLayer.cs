namespace Tolvane.Baker;

/// <summary>One icon drawn into a sprite, placed relative to the sprite's inner box and recoloured on the way.</summary>
public sealed class IconLayer
{
    /// <summary>"set:name", for example "fluent:coin".</summary>
    public string Icon { get; set; } = "";

    /// <summary>Size relative to the inner box (1 fills it).</summary>
    public float Scale { get; set; } = 1f;

    /// <summary>Offset of the icon's centre from the sprite's centre, in fractions of the sprite's width and height.</summary>
    public float X { get; set; }
    public float Y { get; set; }

    /// <summary>Clockwise rotation in degrees.</summary>
    public float Rotate { get; set; }
    public bool FlipX { get; set; }

    /// <summary>Multiplies the icon's colours ("#RRGGBB" or "#AARRGGBB").</summary>
    public string? Tint { get; set; }

    /// <summary>Hue rotation in degrees, applied before the tint.</summary>
    public float Hue { get; set; }

    /// <summary>Colour saturation, 1 as drawn, 0 grey; applied before the hue.</summary>
    public float Saturation { get; set; } = 1f;

    public float Alpha { get; set; } = 1f;
}

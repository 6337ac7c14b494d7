namespace Tolvane.Baker;

/// <summary>
/// How one sprite is drawn: a background shape and one or more icon layers. Styles of the recipe give
/// shared defaults; an entry's own values override them.
/// </summary>
public sealed class SpriteLook
{
    public string? Name { get; set; }
    public string? Style { get; set; }

    /// <summary>Width in pixels; <see cref="Height"/> defaults to it.</summary>
    public int Size { get; set; } = 128;
    public int? Height { get; set; }

    /// <summary>Shorthand for a single layer; its recolouring fields follow.</summary>
    public string? Icon { get; set; }
    public string? Tint { get; set; }
    public float Hue { get; set; }
    public float Saturation { get; set; } = 1f;
    public float Scale { get; set; } = 1f;
    public bool FlipX { get; set; }

    public List<IconLayer>? Layers { get; set; }

    /// <summary>"none", "round" (rounded tile) or "circle".</summary>
    public string Bg { get; set; } = "none";
    public string? BgColor { get; set; }
    public string? BgColor2 { get; set; }
    public string? Border { get; set; }

    /// <summary>Border width as a fraction of the sprite's width.</summary>
    public float BorderWidth { get; set; } = 0.04f;

    /// <summary>Corner radius of a rounded tile as a fraction of the sprite's width.</summary>
    public float Radius { get; set; } = 0.22f;

    /// <summary>Inset of the icons' box from each edge, as a fraction of the sprite; default depends on the background.</summary>
    public float? Padding { get; set; }

    /// <summary>A soft shadow under the icons.</summary>
    public bool Shadow { get; set; }

    public int PixelHeight => Height ?? Size;

    /// <summary>The layers to draw: <see cref="Layers"/>, or the single <see cref="Icon"/> with this look's recolouring.</summary>
    public IReadOnlyList<IconLayer> AllLayers()
    {
        var layers = new List<IconLayer>();
        if (Icon is not null)
            layers.Add(new IconLayer { Icon = Icon, Tint = Tint, Hue = Hue, Saturation = Saturation, Scale = Scale, FlipX = FlipX });
        if (Layers is not null)
            layers.AddRange(Layers);
        return layers;
    }

    public float EffectivePadding => Padding ?? (Bg == "none" ? 0.02f : 0.15f);
}

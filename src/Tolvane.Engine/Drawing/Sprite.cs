namespace Tolvane.Engine;

/// <summary>A named piece of a texture: its source rectangle in texture pixels.</summary>
public sealed class Sprite(string name, Texture texture, Rect source)
{
    public string Name { get; } = name;
    public Texture Texture { get; } = texture;
    public Rect Source { get; } = source;
    public int TextureId => Texture.Id;
    public float Width => Source.Width;
    public float Height => Source.Height;

    /// <summary>Edges (in texture pixels) that a sliced image keeps unstretched; zero for none.</summary>
    public Padding Border { get; init; }

    public override string ToString() => Name;
}

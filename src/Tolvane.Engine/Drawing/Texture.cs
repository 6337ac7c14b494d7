namespace Tolvane.Engine;

/// <summary>An image the renderer can draw from: a PNG file (an atlas) with its pixel size.</summary>
public sealed class Texture(int id, string filePath, int width, int height)
{
    public int Id { get; } = id;
    public string FilePath { get; } = filePath;
    public int Width { get; } = width;
    public int Height { get; } = height;
}

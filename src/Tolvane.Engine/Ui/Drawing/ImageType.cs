namespace Tolvane.Engine;

public enum ImageType
{
    Simple,
    /// <summary>Nine pieces: the sprite's <see cref="Sprite.Border"/> corners keep their size, edges and middle stretch.</summary>
    Sliced,
    /// <summary>Only <see cref="Image.FillAmount"/> of the image shows, by <see cref="Image.FillMethod"/>.</summary>
    Filled,
}

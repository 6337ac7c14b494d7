using Raylib_cs;

namespace Tolvane.Desktop;
/// <summary>
/// One typeface ready to draw: a texture holding its characters, where each one lies, how it sits on the
/// line and how far it advances, at <see cref="Size"/> pixels. Made from the baked atlas (so text shares
/// the sprites' texture) or from a TrueType file loaded by raylib.
/// </summary>
internal sealed unsafe class GlyphFace
{
    private readonly Dictionary<int, Glyph> _glyphs;
    private readonly Glyph _fallback;
    private readonly Font? _owned;

    private GlyphFace(Texture2D texture, float size, float box, Dictionary<int, Glyph> glyphs, Font? owned)
    {
        Texture = texture;
        Size = size;
        Box = box;
        _glyphs = glyphs;
        _owned = owned;
        _fallback = glyphs.GetValueOrDefault('?', new Glyph(default, 0, 0, size / 2));
    }

    public readonly record struct Glyph(Rectangle Source, float OffsetX, float OffsetY, float Advance);

    public Texture2D Texture { get; }

    /// <summary>The font size (glyph box height) the glyphs were made at, in pixels.</summary>
    public float Size { get; }

    /// <summary>The height of a line's glyph box (ascent and descent) at <see cref="Size"/>.</summary>
    public float Box { get; }

    public Glyph this[char c] => _glyphs.TryGetValue(c, out var g) ? g : _fallback;

    /// <summary>The face of a baked font whose glyphs all lie on one atlas page, or null.</summary>
    public static GlyphFace? FromArt(ArtFont? font, Func<Texture, Texture2D?> load)
    {
        if (font is not { Size: > 0, Glyphs.Count: > 0 }) return null;
        var page = font.Glyphs[0].Page;
        if (font.Glyphs.Any(g => g.Page != page) || ArtLibrary.PageTexture(page) is not { } texture || load(texture) is not { } loaded)
            return null;
        var glyphs = font.Glyphs.ToDictionary(g => g.Codepoint, g => new Glyph(new Rectangle(g.X, g.Y, g.W, g.H), g.OffsetX, g.OffsetY, g.AdvanceX));
        // A font size names the height of the glyph box (ascent and descent), as raylib's TrueType fonts do.
        var box = font.Ascent + font.Descent > 0 ? font.Ascent + font.Descent : font.Size;
        return new GlyphFace(loaded, box, box, glyphs, null);
    }

    /// <summary>The face of a TrueType file with the given characters, or null when raylib cannot load it.</summary>
    public static GlyphFace? FromFile(string? path, int size, int[] codepoints)
    {
        if (path == null || !File.Exists(path)) return null;
        var font = Raylib.LoadFontEx(path, size, codepoints, codepoints.Length);
        if (font.GlyphCount == 0 || font.Texture.Id == Raylib.GetFontDefault().Texture.Id) return null;
        var texture = font.Texture;
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        font.Texture = texture;
        return new GlyphFace(texture, font.BaseSize, font.BaseSize, Read(font), font);
    }

    /// <summary>raylib's own font (Latin only), the last resort.</summary>
    public static GlyphFace BuiltIn()
    {
        var font = Raylib.GetFontDefault();
        return new GlyphFace(font.Texture, font.BaseSize, font.BaseSize, Read(font), null);
    }

    public void Unload()
    {
        if (_owned is { } font) Raylib.UnloadFont(font);
    }

    private static Dictionary<int, Glyph> Read(Font font)
    {
        var glyphs = new Dictionary<int, Glyph>();
        for (var i = 0; i < font.GlyphCount; i++)
        {
            var g = font.Glyphs[i];
            var rec = font.Recs[i];
            var pad = font.GlyphPadding;
            glyphs[g.Value] = new Glyph(
                new Rectangle(rec.X - pad, rec.Y - pad, rec.Width + 2 * pad, rec.Height + 2 * pad),
                g.OffsetX - pad, g.OffsetY - pad, g.AdvanceX != 0 ? g.AdvanceX : rec.Width);
        }
        return glyphs;
    }
}

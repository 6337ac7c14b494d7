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
    private readonly Func<Texture2D?>? _load;
    private Texture2D? _texture;

    private GlyphFace(Texture2D? texture, Func<Texture2D?>? load, float size, float box, Dictionary<int, Glyph> glyphs, Font? owned)
    {
        _texture = texture;
        _load = load;
        Size = size;
        Box = box;
        _glyphs = glyphs;
        _owned = owned;
        _fallback = glyphs.GetValueOrDefault('?', new Glyph(default, 0, 0, size / 2));
    }

    public readonly record struct Glyph(Rectangle Source, float OffsetX, float OffsetY, float Advance);

    /// <summary>The texture of the characters; a baked face loads its atlas page on the first drawing.</summary>
    public Texture2D Texture => _texture ??= _load?.Invoke() ?? default;

    /// <summary>The font size (glyph box height) the glyphs were made at, in pixels.</summary>
    public float Size { get; }

    /// <summary>The height of a line's glyph box (ascent and descent) at <see cref="Size"/>.</summary>
    public float Box { get; }

    public Glyph this[char c] => _glyphs.TryGetValue(c, out var g) ? g : _fallback;

    /// <summary>
    /// The face of a baked font whose glyphs all lie on one atlas page, or null. Its metrics are data, so
    /// it measures text before there is a window; its page is loaded when it first draws.
    /// </summary>
    public static GlyphFace? FromArt(ArtFont? font, Func<Texture, Texture2D?> load)
    {
        if (!Usable(font) || ArtLibrary.PageTexture(font!.Glyphs[0].Page) is not { } texture) return null;
        var glyphs = font.Glyphs.ToDictionary(g => g.Codepoint, g => new Glyph(new Rectangle(g.X, g.Y, g.W, g.H), g.OffsetX, g.OffsetY, g.AdvanceX));
        // A font size names the height of the glyph box (ascent and descent), as raylib's TrueType fonts do.
        var box = font.Ascent + font.Descent > 0 ? font.Ascent + font.Descent : font.Size;
        return new GlyphFace(null, () => load(texture), box, box, glyphs, null);
    }

    /// <summary>Whether a baked font has characters, all on one atlas page that the art has.</summary>
    public static bool Usable(ArtFont? font) =>
        font is { Size: > 0, Glyphs.Count: > 0 } && font.Glyphs.All(g => g.Page == font.Glyphs[0].Page)
        && ArtLibrary.PageTexture(font.Glyphs[0].Page) != null;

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
        return new GlyphFace(texture, null, font.BaseSize, font.BaseSize, Read(font), font);
    }

    /// <summary>raylib's own font (Latin only), the last resort.</summary>
    public static GlyphFace BuiltIn()
    {
        var font = Raylib.GetFontDefault();
        return new GlyphFace(font.Texture, null, font.BaseSize, font.BaseSize, Read(font), null);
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

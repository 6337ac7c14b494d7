/*
 * Loads a font file into a raylib texture, or takes raylib's built-in font, and measures text from
 * a table of glyph advances. The constructor does all the loading and needs the window's GL
 * context. Measuring afterwards is plain arithmetic on the table.
 */
using Raylib_cs;

namespace Tolvane.Desktop;

/// <summary>
/// The interface font, loaded once with the characters the game writes (Latin, Cyrillic, symbols), and
/// its advance widths, which measuring and drawing share.
/// </summary>
internal sealed unsafe class RaylibFont : ITextMetrics, IDisposable
{
    public const int BaseSize = 64;
    private const string Symbols = "\u2026\u2013\u2014\u2022\u00B7\u00AB\u00BB\u2116\u20AC\u20BD\u00D7\u00F7\u00B1\u2248\u2264\u2265\u2190\u2191\u2192\u2193\u2605\u2606\u2713\u2714\u2715\u221E\u2212";

    private readonly Dictionary<int, float> _advance = [];
    private readonly float _fallbackAdvance;
    private readonly bool _owned;

    public RaylibFont(string? path)
    {
        if (path != null)
        {
            var codepoints = Codepoints();
            Font = Raylib.LoadFontEx(path, BaseSize, codepoints, codepoints.Length);
            // LoadFontEx can hand back the default font on failure, so its texture id is compared
            // too; only a font loaded here may be unloaded.
            _owned = Font.GlyphCount > 0 && Font.Texture.Id != Raylib.GetFontDefault().Texture.Id;
        }
        if (!_owned)
        {
            Log.Warning(path == null ? "No font with Cyrillic found; using the built-in font" : "Font " + path + " failed to load; using the built-in font");
            Font = Raylib.GetFontDefault();
        }
        else
        {
            var texture = Font.Texture;
            Raylib.GenTextureMipmaps(ref texture);
            Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
            // GenTextureMipmaps updates the mipmap count in the local copy, so the struct is
            // stored back.
            Font = Font with { Texture = texture };
        }
        for (var i = 0; i < Font.GlyphCount; i++)
        {
            var glyph = Font.Glyphs[i];
            _advance[glyph.Value] = glyph.AdvanceX != 0 ? glyph.AdvanceX : Font.Recs[i].Width;
        }
        _fallbackAdvance = _advance.GetValueOrDefault('?', Font.BaseSize / 2f);
    }

    public Font Font { get; private set; }

    public float Measure(ReadOnlySpan<char> text, float fontSize, FontStyle style)
    {
        var sum = 0f;
        foreach (var ch in text) sum += _advance.TryGetValue(ch, out var a) ? a : _fallbackAdvance;
        // Advances are in pixels at the font's own base size: two of 32 at base 64 give 20 at font
        // size 20.
        return sum * fontSize / Font.BaseSize;
    }

    public float LineHeight(float fontSize) => fontSize * 1.25f;

    public void Dispose()
    {
        if (_owned) Raylib.UnloadFont(Font);
    }

    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++) list.Add(c);
        for (var c = 0xA0; c <= 0xFF; c++) list.Add(c);
        for (var c = 0x400; c <= 0x45F; c++) list.Add(c);
        foreach (var c in Symbols) list.Add(c);
        // Symbols repeats some Latin-1 characters, such as U+00AB and U+00D7, so duplicates are
        // dropped.
        return list.Distinct().ToArray();
    }
}

using System.Numerics;
using Raylib_cs;

namespace Tolvane.Desktop;
/// <summary>
/// The interface's fonts and their metrics: the baked text and title faces when there is baked art,
/// else a system TrueType font with Cyrillic, else raylib's own. Text is drawn glyph by glyph from the
/// face's texture (with the baked art, the sprites' atlas, so it batches with them); bold without a
/// bold face is drawn twice a hair apart, italic is slanted.
/// </summary>
internal sealed class RaylibFonts : ITextMetrics, IDisposable
{
    public const int LoadSize = 64;
    private const string Symbols = "\u2026\u2013\u2014\u2022\u00B7\u00AB\u00BB\u2116\u20AC\u20BD\u00D7\u00F7\u00B1\u2248\u2264\u2265\u2190\u2191\u2192\u2193\u2605\u2606\u2713\u2714\u2715\u221E\u2212";

    private readonly GlyphFace _text;
    private readonly GlyphFace _title;

    /// <summary>Whether the art has a baked text face, whose fonts measure text before the window opens.</summary>
    public static bool Baked => GlyphFace.Usable(ArtLibrary.Font("text"));

    public RaylibFonts(Func<Texture, Texture2D?> loadTexture)
    {
        var text = GlyphFace.FromArt(ArtLibrary.Font("text"), loadTexture);
        if (text == null)
        {
            var path = FontLocator.Find();
            text = GlyphFace.FromFile(path, LoadSize, Codepoints());
            if (text == null) Log.Warning(path == null ? "No font with Cyrillic found; using the built-in font" : "Font " + path + " failed to load; using the built-in font");
        }
        _text = text ?? GlyphFace.BuiltIn();
        _title = GlyphFace.FromArt(ArtLibrary.Font("title"), loadTexture) ?? _text;
    }

    private GlyphFace Face(FontStyle style) => (style & FontStyle.Title) != 0 ? _title : _text;

    public float Measure(ReadOnlySpan<char> text, float fontSize, FontStyle style)
    {
        var face = Face(style);
        var sum = 0f;
        foreach (var ch in text) sum += face[ch].Advance;
        return sum * fontSize / face.Size;
    }

    /// <summary>Lines are at least 1.25 font sizes apart, more when the face's glyph box is taller.</summary>
    public float LineHeight(float fontSize) => fontSize * Math.Max(1.25f, _text.Box / _text.Size);

    /// <summary>Draws a run with the top of its line box at y; the glyph box sits in the middle of the line.</summary>
    public void Draw(string text, float x, float y, float fontSize, FontStyle style, Raylib_cs.Color color)
    {
        var face = Face(style);
        var scale = fontSize / face.Size;
        y += (LineHeight(fontSize) - face.Box * scale) / 2;
        var bold = (style & FontStyle.Bold) != 0 ? fontSize * 0.04f : 0;
        var slant = (style & FontStyle.Italic) != 0 ? 0.2f : 0;
        var pen = x;
        foreach (var ch in text)
        {
            var g = face[ch];
            if (g.Source.Width > 0)
            {
                var dest = new Rectangle(pen + g.OffsetX * scale, y + g.OffsetY * scale, g.Source.Width * scale, g.Source.Height * scale);
                DrawGlyph(face.Texture, g.Source, dest, slant, color);
                if (bold > 0) DrawGlyph(face.Texture, g.Source, dest with { X = dest.X + bold }, slant, color);
            }
            pen += g.Advance * scale;
        }
    }

    public void Dispose()
    {
        _text.Unload();
        if (_title != _text) _title.Unload();
    }

    private static void DrawGlyph(Texture2D texture, Rectangle source, Rectangle dest, float slant, Raylib_cs.Color color)
    {
        if (slant == 0)
        {
            Raylib.DrawTexturePro(texture, source, dest, Vector2.Zero, 0, color);
            return;
        }
        var shift = dest.Height * slant;
        float u0 = source.X / texture.Width, v0 = source.Y / texture.Height;
        float u1 = (source.X + source.Width) / texture.Width, v1 = (source.Y + source.Height) / texture.Height;
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.TexCoord2f(u0, v0);
        Rlgl.Vertex2f(dest.X + shift, dest.Y);
        Rlgl.TexCoord2f(u0, v1);
        Rlgl.Vertex2f(dest.X, dest.Y + dest.Height);
        Rlgl.TexCoord2f(u1, v1);
        Rlgl.Vertex2f(dest.X + dest.Width, dest.Y + dest.Height);
        Rlgl.TexCoord2f(u1, v0);
        Rlgl.Vertex2f(dest.X + dest.Width + shift, dest.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++) list.Add(c);
        for (var c = 0xA0; c <= 0xFF; c++) list.Add(c);
        for (var c = 0x400; c <= 0x45F; c++) list.Add(c);
        foreach (var c in Symbols) list.Add(c);
        return list.Distinct().ToArray();
    }
}

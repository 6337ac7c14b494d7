using System.Globalization;

namespace Tolvane.Game.Ui;
/// <summary>
/// A colour parsed from an HTML colour string that keeps the string: <see cref="Value"/> tints widgets,
/// and <see cref="ToString"/> gives the source so the same object fills a rich-text colour tag.
/// </summary>
public sealed class Colorp
{
    public Colorp(string html)
    {
        if (!TryParse(html, out var value)) return;
        Value = value;
        Strv = html;
    }

    /// <summary>The colour; transparent black when the string was no colour.</summary>
    public Color Value { get; } = Color.Clear;

    /// <summary>The source string, or null when it was no colour.</summary>
    public string? Strv { get; }

    public override string? ToString() => Strv;

    /// <summary>"#RGB", "#RGBA", "#RRGGBB", "#RRGGBBAA" (either case) or an HTML colour name.</summary>
    public static bool TryParse(string? html, out Color color)
    {
        color = Color.Clear;
        if (string.IsNullOrEmpty(html)) return false;
        if (html[0] == '#') return TryParseHex(html.AsSpan(1), out color);
        var named = System.Drawing.Color.FromName(html);
        if (!named.IsKnownColor || named.IsSystemColor) return false;
        color = Color.FromBytes(named.R, named.G, named.B, named.A);
        return true;
    }

    private static bool TryParseHex(ReadOnlySpan<char> hex, out Color color)
    {
        color = Color.Clear;
        if (hex.Length is not (3 or 4 or 6 or 8)) return false;
        if (!uint.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out _)) return false;
        var width = hex.Length <= 4 ? 1 : 2;
        Span<byte> parts = [0, 0, 0, 255];
        for (var i = 0; i < hex.Length / width; i++)
        {
            var v = byte.Parse(hex.Slice(i * width, width), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture);
            parts[i] = width == 1 ? (byte)(v * 17) : v;
        }
        color = Color.FromBytes(parts[0], parts[1], parts[2], parts[3]);
        return true;
    }
}

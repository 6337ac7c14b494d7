/*
 * Splits a tag's inner text at unquoted spaces, then reads the first part as the name with an
 * optional value and the others as key=value attributes. Parse is the one way to get an instance,
 * and it returns null for text that breaks these rules.
 */
namespace Tolvane.Engine;

/// <summary>A parsed tag: "&lt;name=value key=value ...&gt;" or "&lt;/name&gt;".</summary>
public sealed class RichTag
{
    private RichTag(string name, string? value, Dictionary<string, string> attributes, bool closing)
    {
        Name = name;
        Value = value;
        Attributes = attributes;
        IsClosing = closing;
    }

    public string Name { get; }
    public string? Value { get; }
    public IReadOnlyDictionary<string, string> Attributes { get; }
    public bool IsClosing { get; }

    /// <summary>Parses the text between '&lt;' and '&gt;'; null when it is not a tag.</summary>
    public static RichTag? Parse(ReadOnlySpan<char> body)
    {
        var closing = body.Length > 0 && body[0] == '/';
        if (closing) body = body[1..];
        var parts = new List<string>();
        var current = new System.Text.StringBuilder();
        var quoted = false;
        foreach (var ch in body)
        {
            // Quotes are dropped but keep spaces together: sprite name="Big Wood" gives the parts
            // "sprite" and "name=Big Wood".
            if (ch == '"') { quoted = !quoted; continue; }
            if (ch == ' ' && !quoted)
            {
                if (current.Length > 0) parts.Add(current.ToString());
                current.Clear();
                continue;
            }
            current.Append(ch);
        }
        if (current.Length > 0) parts.Add(current.ToString());
        if (parts.Count == 0 || quoted) return null;

        var first = parts[0];
        var eq = first.IndexOf('=');
        var name = (eq < 0 ? first : first[..eq]).ToLowerInvariant();
        // Letters only, so "<3>" is no tag.
        if (name.Length == 0 || !name.All(char.IsLetter)) return null;
        var value = eq < 0 ? null : first[(eq + 1)..];
        var attributes = new Dictionary<string, string>();
        foreach (var part in parts.Skip(1))
        {
            var i = part.IndexOf('=');
            // Needs a key before the '=', so "<b and c>" is refused at "and". A repeated key keeps
            // its last value.
            if (i <= 0) return null;
            attributes[part[..i].ToLowerInvariant()] = part[(i + 1)..];
        }
        return new RichTag(name, value, attributes, closing);
    }
}

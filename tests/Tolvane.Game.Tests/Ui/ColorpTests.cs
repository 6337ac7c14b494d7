/*
 * Checks how Colorp turns an HTML colour string into a Color while keeping the string for rich
 * text tags, and what it holds when the string is no colour.
 */
namespace Tolvane.Game.Tests.Ui;

using Tolvane.Game.Ui;

public class ColorpTests
{
    /// <summary>
    /// Short forms double each digit, so #F0A8 gives FF, 00, AA and 88. Without an alpha part the
    /// colour is opaque.
    /// </summary>
    [Theory]
    [InlineData("#58CDFF", 0x58, 0xCD, 0xFF, 0xFF)]
    [InlineData("#58cdff80", 0x58, 0xCD, 0xFF, 0x80)]
    [InlineData("#F0A", 0xFF, 0x00, 0xAA, 0xFF)]
    [InlineData("#F0A8", 0xFF, 0x00, 0xAA, 0x88)]
    [InlineData("yellow", 0xFF, 0xFF, 0x00, 0xFF)]
    [InlineData("orange", 0xFF, 0xA5, 0x00, 0xFF)]
    [InlineData("cyan", 0x00, 0xFF, 0xFF, 0xFF)]
    public void Parses_html_colours_and_keeps_the_string(string html, int r, int g, int b, int a)
    {
        var c = new Colorp(html);
        Assert.Equal(Color.FromBytes((byte)r, (byte)g, (byte)b, (byte)a), c.Value);
        Assert.Equal(html, c.ToString());
        Assert.Equal("<color=#58CDFF>x</color>", string.Format("<color={0}>{1}</color>", new Colorp("#58CDFF"), "x"));
    }

    /// <summary>
    /// The hash is required, and Control is refused although System.Drawing knows a system colour
    /// of that name.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("#12")]
    [InlineData("#GGHHII")]
    [InlineData("58CDFF")]
    [InlineData("notacolour")]
    [InlineData("Control")]
    public void A_string_that_is_no_colour_leaves_the_defaults(string html)
    {
        var c = new Colorp(html);
        Assert.Equal(Color.Clear, c.Value);
        Assert.Null(c.Strv);
    }
}

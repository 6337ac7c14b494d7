/*
 * Feeds small JSON recipes to Recipe.Parse and checks either the flat sprite list that Expand
 * returns or the RecipeException raised instead. A shared helper wraps each case's folders, and
 * styles where needed, in a whole recipe. Nothing is drawn and the recipes name no icon sets, so
 * icon names such as "t:a" count only as text here.
 */
namespace Tolvane.Baker.Tests;

/// <summary>How recipe folders expand into sprites, and which recipes are refused.</summary>
public sealed class RecipeTests
{
    /// <summary>
    /// Both arguments are spliced in as raw JSON, so each must be a complete object. With the $$
    /// prefix only double braces are holes, and single braces stay JSON.
    /// </summary>
    private static Recipe Parse(string folders, string styles = "{}") =>
        Recipe.Parse($$"""{ "styles": {{styles}}, "folders": {{folders}} }""");

    [Fact]
    public void A_product_expands_row_major_with_the_last_axis_fastest()
    {
        // Units are read at 16 x building + 2 x castle + upgraded: the product must put them exactly there.
        var sprites = Parse("""
            { "S": [ { "product": [
                [ { "icon": "t:a" }, { "icon": "t:b" } ],
                [ { "bgColor": "#FF000001" }, { "bgColor": "#FF000002" }, { "bgColor": "#FF000003" } ],
                [ {}, { "border": "#FFFFFFFF" } ] ], "bg": "round" } ] }
            """).Expand();

        // 2 icons x 3 colours x 2 borders give 12 sprites, numbered 0 to 11 without gaps.
        Assert.Equal(12, sprites.Count);
        Assert.Equal(Enumerable.Range(0, 12), sprites.Select(s => s.Position));
        // Position is icon x 6 + colour x 2 + border, so this is 11, the last sprite: second icon,
        // third colour, with border. The "bg" written beside the product must reach it too.
        var at = sprites[1 * 6 + 2 * 2 + 1];
        Assert.Equal(("t:b", "#FF000003", "#FFFFFFFF", "round"), (at.Look.Icon, at.Look.BgColor, at.Look.Border, at.Look.Bg));
        // Position 10 differs from 11 only in the last axis, where it takes the empty object and
        // so gets no border.
        Assert.Null(sprites[1 * 6 + 2 * 2].Look.Border);
    }

    [Fact]
    public void Entries_take_their_style_and_override_it_and_default_names_follow_the_folder()
    {
        var sprites = Parse(
            """{ "Vyx/Reborn/Trees": [ { "style": "tile", "icon": "t:a" }, { "style": "tile", "icon": "t:a", "bgColor": "#FF112233" }, "t:b" ] }""",
            """{ "tile": { "bg": "circle", "bgColor": "#FF445566", "size": 64 } }""").Expand();

        // The default name joins the last segment of the folder path and the sprite's position.
        Assert.Equal(["Trees_0", "Trees_1", "Trees_2"], sprites.Select(s => s.Name));
        Assert.Equal(("circle", "#FF445566", 64), (sprites[0].Look.Bg, sprites[0].Look.BgColor, sprites[0].Look.Size));
        Assert.Equal("#FF112233", sprites[1].Look.BgColor);
        // A bare string is an entry with only an icon. It names no style, so the defaults show: no
        // background and size 128.
        Assert.Equal(("none", "t:b", 128), (sprites[2].Look.Bg, sprites[2].Look.Icon, sprites[2].Look.Size));
    }

    [Fact]
    public void Sprites_drawn_alike_share_a_key_whatever_their_names_and_property_order()
    {
        var sprites = Parse("""
            { "A": [ { "name": "x", "icon": "t:a", "bg": "round" }, { "bg": "round", "name": "y", "icon": "t:a" },
                     { "name": "z", "icon": "t:a", "bg": "circle" } ] }
            """).Expand();
        // The first two entries differ only in name and property order, while the third has
        // another background.
        Assert.Equal(sprites[0].Key, sprites[1].Key);
        Assert.NotEqual(sprites[0].Key, sprites[2].Key);
    }

    [Theory]
    [InlineData("""{ "A": [ { "name": "x", "icon": "t:a" }, { "name": "x", "icon": "t:b" } ] }""", "appears twice")]
    [InlineData("""{ "A": [ { "style": "nope", "icon": "t:a" } ] }""", "unknown style")]
    [InlineData("""{ "A": [ { "icon": "t:a", "bg": "hexagon" } ] }""", "unknown background")]
    [InlineData("""{ "A": [ { "bg": "none" } ] }""", "needs an icon or a background")]
    [InlineData("""{ "A": [ { "icon": "t:a", "size": 0 } ] }""", "size")]
    [InlineData("""{ "A": [ { "icon": "t:a", "colour": "#FFF" } ] }""", "colour")]
    [InlineData("""{ "A": [ { "product": [ [] ] } ] }""", "non-empty")]
    [InlineData("""{ "A": [ 7 ] }""", "object or an icon name")]
    public void Faulty_recipes_are_refused_with_the_reason(string folders, string reason)
    {
        // Parsing and expanding both run inside the lambda, so a case holds whichever of the two
        // steps refuses the recipe.
        var e = Assert.Throws<RecipeException>(() => Parse(folders).Expand());
        Assert.Contains(reason, e.Message);
    }

    [Fact]
    public void Invalid_json_is_a_recipe_error()
    {
        // The text breaks off after the colon. Assert.Throws wants the exact type, so the JSON
        // reader's own exception would fail the test.
        Assert.Throws<RecipeException>(() => Recipe.Parse("{ \"folders\": "));
    }
}

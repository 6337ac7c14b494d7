/*
 * Stacks a sky banner, three centred lines of text and the collect button at fixed heights in one
 * card, then puts the UISpaceWidget on that card and returns it with its texts and button already
 * assigned.
 */
namespace Tolvane.Game.Reborn.Ui;

using Tolvane.Game.Ui;

/// <summary>The space tab's content: a card with the telescope, the countdown, the next reward, the stars owned and the collect button.</summary>
public static class SpacePanelBuilder
{
    public static UISpaceWidget Build(Node column)
    {
        // The collect button starts at 244 and is 68 high, so it ends at 312 and leaves a margin
        // of 14.
        var card = RebornKit.Card(column, "SpaceWidget", 326);
        var sky = ViewKit.Panel(card, "Sky", Color.FromBytes(30, 36, 84), 20);
        ViewKit.Span(sky, 14, 14, 14, 96);
        var scope = ViewKit.Icon(sky.Node, "Telescope", ScreenKit.Picture("tab_space"));
        scope.Node.RectTransform.Place(0.5f, 0.5f, 84, 84, -60, 0);
        var star = ViewKit.Icon(sky.Node, "Star", ScreenKit.Picture("stars"));
        star.Node.RectTransform.Place(0.5f, 0.5f, 60, 60, 60, -8);

        var next = Line(card, "Next", "rb_space_next", 118, ViewKit.Title);
        var reward = Line(card, "Reward", "rb_space_reward", 164, ViewKit.Body);
        var owned = Line(card, "Owned", "rb_space_owned", 202, ViewKit.Body);

        var collect = RebornKit.IconButton(card, "Collect", "rb_space_collect", ScreenKit.Picture("stars"), ViewKit.Buy, ViewKit.Title);
        ViewKit.Span(collect, 60, 244, 60, 68);
        return card.AddComponent<UISpaceWidget>(v =>
        {
            // The reward line goes into collectedText, whose name does not say so.
            v.nextText = next;
            v.collectedText = reward;
            v.ownedText = owned;
            v.collectButton = collect;
        });
    }

    /// <summary>
    /// The caption comes from the key and the value stays blank until the widget sets it. The box
    /// is 14 units taller than the font size, so it grows with the text.
    /// </summary>
    private static UILocalizedText Line(Node card, string name, string key, float top, float size)
    {
        var text = RebornKit.Format(card, name, "{0}: {1}", size, LocalizedTextArgument.Key(key), LocalizedTextArgument.Plain());
        var label = ViewKit.Label(text);
        label.Alignment = Alignment.MiddleCenter;
        label.FontStyle = FontStyle.Bold;
        RebornKit.Shrinking(label);
        ViewKit.Span(text, 20, top, 20, size + 14);
        return text;
    }
}

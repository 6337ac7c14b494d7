/*
 * Builds the two kinds of round perk badge and wires each to its view. Badge returns an unparented
 * template of fixed size, while Progress adds a larger badge straight to a parent and returns its
 * view. In both, the parts are created from back to front, so the icon comes last.
 */
namespace Tolvane.Game.Reborn.Ui;

using Tolvane.Game.Ui;

/// <summary>Perk badge templates: a small round badge with an icon, and the peasant panel's perk with a fill.</summary>
public static class PerkBuilder
{
    public const float Size = 40;

    public static Node Badge()
    {
        var node = new Node("Perk");
        ViewKit.Height(node, Size, Size);
        // A corner radius of half the size turns the square into a circle, as 28 does for the
        // 56-unit perk below.
        var back = ViewKit.Panel(node, "Back", RebornKit.Track, Size / 2);
        back.Node.RectTransform.Stretch();
        var icon = ViewKit.Icon(node, "Icon");
        icon.Node.RectTransform.Stretch(2, 2, 2, 2);
        node.AddComponent<UISkillProducerPerkView>(v =>
        {
            v.back = back;
            v.icon = icon;
        });
        return node;
    }

    /// <summary>A perk with a ring of progress behind its icon.</summary>
    public static UIPerkProgressView Progress(Node parent, string name, Sprite? sprite, Color color)
    {
        var node = new Node(name, parent);
        ViewKit.Height(node, 56, 56);
        var back = ViewKit.Panel(node, "Back", RebornKit.Track, 28);
        back.Node.RectTransform.Stretch();
        var fill = ViewKit.Panel(node, "Fill", color.WithAlpha(0.6f), 28);
        fill.Node.RectTransform.Stretch();
        // FillAmount only takes effect on a Filled image. With Radial360, 0.25 shows a quarter of
        // the disc, and 0 hides it until the view sets progress.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Radial360;
        fill.FillAmount = 0;
        var icon = ViewKit.Icon(node, "Icon", sprite);
        icon.Node.RectTransform.Stretch(8, 8, 8, 8);
        return node.AddComponent<UIPerkProgressView>(v =>
        {
            v.back = back;
            v.icon = icon;
            v.fill = fill;
        });
    }
}

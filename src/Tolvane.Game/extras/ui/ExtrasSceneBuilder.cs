namespace Tolvane.Game.Extras.Ui;

using Tolvane.Game.Extras;
using Tolvane.Game.Ui;

/// <summary>
/// Puts the extras into the main scene: the three modules with their widgets (the repeater's badge by
/// the click button, the compensator's gift notice in the header). Their panels over everything are
/// declared in <see cref="ScreenRegistry"/>.
/// </summary>
public static class ExtrasSceneBuilder
{
    public static void Build(Node root, Node managers)
    {
        var (badge, blink, count) = RepeaterBadge(root.FindDeep("ButtonPlace") ?? root);
        // The notice is a chip in the header, so it never covers what the player reads.
        var (gift, accept) = GiftNotice(root.FindDeep("Header") ?? root);
        // Placed so that its table exists from the first frame, before the first gold is earned.
        managers.AddComponent<AchievementManager>();
        managers.AddComponent<AnvilModule>(m => m._key = Module.AnvilKey);
        var repeater = managers.AddComponent<RepeaterModule>(m =>
        {
            m._key = Module.RepeaterKey;
            m._indicator = badge;
        });
        badge.AddComponent<UIRepeaterBadge>().Bind(repeater, blink, count);
        var compensator = managers.AddComponent<CompensatorModule>(m =>
        {
            m._key = Module.CompensatorKey;
            m._indicator = gift;
        });
        accept.OnClick.AddListener(compensator.AcceptGift);
    }

    // A dark badge on the click button's lower left edge, like the currency chips: it counts the taps to
    // replay, and its light (white at rest) blinks while replaying. Its left edge stays put and it
    // grows to the right with the count, so a long burst of taps still shows in full.
    private static (Node Root, Image Blink, Text Count) RepeaterBadge(Node zone)
    {
        var badge = ViewKit.Panel(zone, "RepeaterBadge", ViewKit.Card, 27);
        var rect = badge.Node.RectTransform.Place(0, 1, 96, 54, -24, 8);
        rect.Pivot = new System.Numerics.Vector2(0, 1);
        ViewKit.CompactRow(badge.Node, 6, new Padding(8, 0, 10, 0));
        badge.Node.AddComponent<ContentSizeFitter>().HorizontalFit = FitMode.PreferredSize;
        var icon = ViewKit.Icon(badge.Node, "Icon", ResourcesManager.GetAchievementIcon("icons_89"));
        ViewKit.Height(icon.Node, 40, 40);
        var count = ViewKit.Text(badge.Node, "Count", ViewKit.Small, Alignment.MiddleCenter, ViewKit.TextColor, FontStyle.Bold);
        count.Overflow = TextOverflow.Overflow;
        count.Content = "0";
        var blink = ViewKit.Panel(badge.Node, "Light", Color.White, 6);
        ViewKit.Height(blink.Node, 12, 12);
        badge.Node.SetActive(false);
        return (badge.Node, blink, count);
    }

    // A green chip at the header's top right, a gift and a short word: tapping it accepts the gift.
    private static (Node Root, Button Accept) GiftNotice(Node header)
    {
        var accept = ViewKit.Button(header, "GiftNotice", ViewKit.Buy, 22);
        accept.Node.RectTransform.Place(1, 0, 156, 44, -8, 7);
        var icon = ViewKit.Icon(accept.Node, "Icon", ScreenKit.Picture("gift"));
        icon.Node.RectTransform.Place(0, 0.5f, 34, 34, 6, 0);
        var text = ViewKit.Localized(accept.Node, "Text", "ui-module_compensator_gift_chip", ViewKit.Small - 2,
            Alignment.MiddleCenter, style: FontStyle.Bold);
        text.Node.RectTransform.Stretch(40, 0, 6, 0);
        ViewKit.Label(text).AutoSize = true;
        accept.Node.AddComponent<UITooltip>(t => t.Key = "ui-module_compensator_gift");
        accept.Node.SetActive(false);
        return (accept.Node, accept);
    }
}

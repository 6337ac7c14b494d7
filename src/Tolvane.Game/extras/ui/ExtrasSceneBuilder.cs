namespace Tolvane.Game;

/// <summary>
/// Puts the extras into the main scene: the three modules with their widgets (the repeater's badge by
/// the click button, the compensator's gift notice over the content), then the advertisement and
/// leaderboards panels over everything. Call it last, so the panels lie on top.
/// </summary>
public static class ExtrasSceneBuilder
{
    public static void Build(Node root, Node managers)
    {
        var (badge, blink, count) = RepeaterBadge(root.FindDeep("ClickZone") ?? root);
        // The notice lies over the screen's content but under the dialogs and panels of the root.
        var (gift, accept) = GiftNotice(root.FindDeep("SafeArea") ?? root);
        // Placed so that its table exists from the first frame, before the first gold is earned.
        managers.AddComponent<AchievementManager>();
        managers.AddComponent<AnvilModule>(m => m._key = Module.AnvilKey);
        managers.AddComponent<RepeaterModule>(m =>
        {
            m._key = Module.RepeaterKey;
            m._indicator = badge;
            m._indicatorImage = blink;
            m._amountText = count;
        });
        managers.AddComponent<CompensatorModule>(m =>
        {
            m._key = Module.CompensatorKey;
            m._indicator = gift;
            m._acceptGiftButton = accept;
        });
        AdvertisementPanelBuilder.Build(root);
        LeaderboardsPanelBuilder.Build(root);
    }

    // A dark badge at the click button's lower left, like the currency chips: it counts the taps to
    // replay, and its light (white at rest) blinks while replaying. Its left edge stays put and it
    // grows to the right with the count, so a long burst of taps still shows in full.
    private static (Node Root, Image Blink, Text Count) RepeaterBadge(Node zone)
    {
        var badge = ViewKit.Panel(zone, "RepeaterBadge", ViewKit.Card, 27);
        var rect = badge.Node.RectTransform.Place(0.5f, 1, 96, 54, -98, -4);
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

    // A card above the tab bar that says a gift waits, with the button that accepts it.
    private static (Node Root, Button Accept) GiftNotice(Node parent)
    {
        var card = ViewKit.Panel(parent, "GiftNotice", ViewKit.CardDark, 24);
        card.RaycastTarget = true;
        card.Node.RectTransform.Band(1, 112, -136, 24, 24);
        var icon = ViewKit.Icon(card.Node, "Icon", ResourcesManager.GetAchievementIcon("icons_88"));
        icon.Node.RectTransform.Place(0, 0.5f, 72, 72, 20, 0);
        var text = ViewKit.Localized(card.Node, "Text", "ui-module_compensator_gift", ViewKit.Body, style: FontStyle.Bold);
        text.Node.RectTransform.Stretch(108, 0, 220, 0);
        var accept = ViewKit.CaptionButton(card.Node, "AcceptGift", "ui-btn_accept", ViewKit.Buy);
        accept.Node.RectTransform.Place(1, 0.5f, 188, 76, -18, 0);
        card.Node.SetActive(false);
        return (card.Node, accept);
    }
}

/*
 * Creates the node tree of the advertisement panel in one Build call and hands its pieces to a
 * UIAdvertisementPanel. Two nodes carry the structure: a host, which holds the component, and a
 * Screen node below it, which holds all that is drawn. Positions and captions are settled here,
 * but no listener is attached and no countdown text is set.
 */
namespace Tolvane.Game.Extras.Ui;

using Tolvane.Game.Ui;

/// <summary>Builds the full-screen advertisement panel: a dark cover over everything, a card with the advertisement, its countdown and buttons.</summary>
public static class AdvertisementPanelBuilder
{
    public static UIAdvertisementPanel Build(Node parent)
    {
        var host = new Node("AdvertisementPanel", parent);
        host.RectTransform.Stretch();
        var screen = new Node("Screen", host);
        screen.RectTransform.Stretch();

        // The cover takes every tap, so nothing beneath reacts while the advertisement shows.
        // Opaque: no text of the game shows through while the advertisement plays.
        var cover = ViewKit.Panel(screen, "Cover", new Color(0.05f, 0.04f, 0.1f, 1f), 0);
        cover.RaycastTarget = true;
        cover.Node.RectTransform.Stretch();

        var label = ViewKit.Localized(screen, "Label", "ui-ad_label", ViewKit.Small, Alignment.MiddleLeft, ViewKit.Muted);
        label.Node.RectTransform.Band(0, 40, 40, 32, 32);

        var card = ViewKit.Panel(screen, "Card", ViewKit.Card, 28);
        // The card's height must hold its three fixed bands: the icon from 40 to 240, the title
        // from 270 to 330 and the body from 350 to 500, which leaves 40 free of 540.
        card.Node.RectTransform.Place(0.5f, 0.4f, 520, 540);
        var icon = ViewKit.Icon(card.Node, "Icon", ResourcesManager.GetAchievementIcon("icons_160"));
        icon.Node.RectTransform.Place(0.5f, 0, 200, 200, 0, 40);
        var title = ViewKit.Localized(card.Node, "Title", "ui-ad_title", ViewKit.Title + 8, Alignment.MiddleCenter,
            ViewKit.Accent, FontStyle.Bold);
        title.Node.RectTransform.Band(0, 60, 270, 24, 24);
        var body = ViewKit.Localized(card.Node, "Body", "ui-ad_body", ViewKit.Body, Alignment.UpperCenter);
        ViewKit.Label(body).Wrap = true;
        body.Node.RectTransform.Band(0, 150, 350, 32, 32);

        // A plain text without a localization key, left empty here because its content changes
        // while the panel runs.
        var countdown = ViewKit.Text(screen, "Countdown", ViewKit.Title, Alignment.MiddleCenter, ViewKit.TextColor, FontStyle.Bold);
        countdown.Node.RectTransform.Band(0.77f, 50, 0, 32, 32);
        var collect = ViewKit.CaptionButton(screen, "Collect", "ui-ad_collect", ViewKit.Buy, ViewKit.Title);
        collect.Node.RectTransform.Place(0.5f, 0.87f, 360, 96);
        var close = ViewKit.CaptionButton(screen, "Close", "ui-pp_close", ViewKit.Danger, ViewKit.Small);
        close.Node.RectTransform.Place(1, 0, 160, 64, -24, 24);

        // The component sits on the host and gets the screen as its root, so hiding the screen
        // leaves the component's own node active.
        return host.AddComponent<UIAdvertisementPanel>(p =>
        {
            p._root = screen;
            p._countdownText = countdown;
            p._collectButton = collect;
            p._closeButton = close;
        });
    }
}

namespace Tolvane.Game.Extras.Ui;

using Tolvane.Game.Extras;
using Tolvane.Game.Ui;

/// <summary>
/// Builds the rewarded offers section: a heading with the shared status light, and one card per
/// offer (gold, material, gems, peasants) with its promise, the find and watch buttons and a spinner.
/// </summary>
public static class OfferPanelsBuilder
{
    private const float CardHeight = 236;
    private const string SpinnerIcon = "icons_88";

    // Each promise is written in the accent colour of the currency it pays, as everywhere else.
    private static readonly (OfferRewardType Type, string Key, string Icon, Color Accent)[] Offers =
    [
        (OfferRewardType.Gold, "gold", "icons_160", UI.GoldColor.Value),
        (OfferRewardType.Mat, "mat", "icons_150", UI.MatColor.Value),
        (OfferRewardType.Gems, "gems", ResourcesManager.GemIcon, UI.GemColor.Value),
        (OfferRewardType.Peasants, "peasants", "gnome", ViewKit.TextColor),
    ];

    public static List<Offer> Build(Node column)
    {
        var heading = ViewKit.Heading(column, "OffersHeading", "ui-set_rewarded_ads").Node;
        BuildStatusLight(heading);
        var grid = new Node("Offers", column);
        grid.AddComponent<GridLayoutGroup>(g =>
        {
            g.Constraint = GridConstraint.FixedColumnCount;
            g.ConstraintCount = 2;
            g.FitCellWidth = true;
            g.CellSize = new System.Numerics.Vector2(270, CardHeight);
            g.Spacing = new System.Numerics.Vector2(12, 12);
        });
        return Offers.Select(o => BuildOffer(grid, o.Type, o.Key, o.Icon, o.Accent)).ToList();
    }

    private static void BuildStatusLight(Node heading)
    {
        var light = ViewKit.Panel(heading, "StatusLight", ViewKit.CardDark, 16);
        light.Node.RectTransform.Place(1, 0.5f, 32, 32, -8, 0);
        var dot = ViewKit.Panel(light.Node, "Dot", Color.White, 11);
        dot.Node.RectTransform.Stretch(5, 5, 5, 5);
        light.Node.SetActive(false);
        var manager = OffersManager.Instance;
        if (manager == null) return;
        manager.root = light.Node;
        manager.indicatorImage = dot;
    }

    private static Offer BuildOffer(Node grid, OfferRewardType type, string key, string iconName, Color accent)
    {
        var card = ViewKit.Panel(grid, "Offer" + type, ViewKit.Card).Node;
        var root = new Node("Content", card);
        root.RectTransform.Stretch();
        var icon = ViewKit.Icon(root, "Icon", ResourcesManager.GetAchievementIcon(iconName));
        icon.Node.RectTransform.Place(0, 0, 52, 52, 14, 12);
        var header = ViewKit.Localized(root, "Header", "ad_offer_" + key + "_header", ViewKit.Body, Alignment.MiddleLeft, style: FontStyle.Bold);
        ViewKit.Label(header).Overflow = TextOverflow.Overflow;
        ViewKit.Span(header, 74, 8, 12, 60);
        var info = ViewKit.Text(root, "Info", ViewKit.Body, Alignment.MiddleCenter, accent, FontStyle.Bold);
        ViewKit.Span(info, 12, 76, 12, 60);

        var request = ViewKit.CaptionButton(root, "RequestAd", "ui-offer_request", ViewKit.Calm);
        ViewKit.Span(request, 12, 148, 12, 72);
        var show = ViewKit.CaptionButton(root, "ShowAd", "ui-offer_watch", ViewKit.Buy);
        ViewKit.Span(show, 12, 148, 12, 72);
        var pending = new Node("Pending", root);
        pending.RectTransform.Place(1, 0, 44, 44, -14, 16);
        // The spinner sweeps round an hourglass while the advertisement loads.
        var spinner = pending.AddComponent<Image>(i =>
        {
            i.Sprite = ResourcesManager.GetAchievementIcon(SpinnerIcon);
            i.PreserveAspect = true;
            i.Type = ImageType.Filled;
            i.FillMethod = FillMethod.Radial360;
            i.FillAmount = 0.75f;
            i.RaycastTarget = false;
        });

        return card.AddComponent<Offer>(o =>
        {
            o._root = root;
            o._infoText = info;
            o._requestAdButton = request;
            o._showAdButton = show;
            o._pendingRoot = pending;
            o._pendingIcon = spinner;
            o._offerType = type;
            o._contentLocalizationKey = "ad_offer_" + key;
        });
    }
}

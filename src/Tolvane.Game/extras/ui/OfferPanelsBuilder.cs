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
        OffersManager.Instance?.BuildLight(heading);
        var grid = new Node("Offers", column);
        ViewKit.Grid(grid, 2, 270, CardHeight);
        return Offers.Select(o => Offer.Create(grid, o.Type, o.Key, o.Icon, o.Accent)).ToList();
    }
}

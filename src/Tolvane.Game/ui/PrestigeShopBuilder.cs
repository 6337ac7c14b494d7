namespace Tolvane.Game.Ui;

using Tolvane.Game.Economy;

/// <summary>
/// Builds the gem shop: one card per product with its name, what it does and one button per level,
/// in level order inside a container of their own (each button's level is its position there).
/// </summary>
public static class PrestigeShopBuilder
{
    private const int Columns = 3;
    private const float CellHeight = 64;
    private const float Left = 20;
    private const string CharterIcon = "icons_202";

    private static readonly IReadOnlyDictionary<PrestigeShopProductType, string> Icons = new Dictionary<PrestigeShopProductType, string>
    {
        [PrestigeShopProductType.TierUnlock] = "b2x2_38",
        [PrestigeShopProductType.GlobalMultUpgrade] = "icons_214",
        [PrestigeShopProductType.AutoClickUpgrade] = "icons_301",
        [PrestigeShopProductType.ProducersUpgrade] = "icons_215",
        [PrestigeShopProductType.StarsUpgrade] = "icons_216",
        [PrestigeShopProductType.MatConvUpgrade] = "icons_150",
        [PrestigeShopProductType.PrestigeMultUpgrade] = "icons_66",
    };

    /// <summary>Adds the shop heading and every product's card to <paramref name="column"/>.</summary>
    public static List<UIBuyForGemsButton> Build(Node column, PrestigeShop shop)
    {
        ViewKit.Heading(column, "ShopHeading", "ui-shop");
        BuildCharter(column);
        var buttons = new List<UIBuyForGemsButton>();
        foreach (var (type, prices) in shop.Prices) buttons.AddRange(BuildProduct(column, type, prices.Length));
        return buttons;
    }

    /// <summary>The royal charter's card: sold again and again, one a day, so one button for the next.</summary>
    private static UIRoyalCharterView BuildCharter(Node column)
    {
        var card = ViewKit.CardIn(column, "ShopRoyalCharter", 150 + CellHeight + 10);
        var root = card.Node;
        var icon = ViewKit.Icon(root, "Icon", ResourcesManager.GetAchievementIcon(CharterIcon));
        icon.Node.RectTransform.Place(0, 0, 56, 56, Left, 12);
        var title = ViewKit.Localized(root, "Title", "ui-shop_RoyalCharter", ViewKit.Title, style: FontStyle.Bold);
        ViewKit.Span(title, Left + 70, 12, Left, 56);
        var note = ViewKit.Text(root, "Note", ViewKit.Small, Alignment.UpperLeft, ViewKit.Muted);
        note.Overflow = TextOverflow.Overflow;
        note.Wrap = true;
        ViewKit.Span(note, Left, 74, Left, 66);

        var sealedText = ViewKit.Text(root, "Sealed", ViewKit.Body, style: FontStyle.Bold);
        ViewKit.Span(sealedText, Left, 146, 200, CellHeight / 2);
        var wait = ViewKit.Text(root, "Wait", ViewKit.Small, color: ViewKit.Muted);
        ViewKit.Span(wait, Left, 146 + CellHeight / 2, 200, CellHeight / 2);

        var button = ViewKit.Button(root, "Seal", ViewKit.CardDark, 14);
        button.Node.RectTransform.Place(1, 0, 160, CellHeight, -Left, 146);
        var gem = ViewKit.Icon(button.Node, "Gem", ResourcesManager.GetAchievementIcon(ResourcesManager.GemIcon));
        gem.Node.RectTransform.Place(0, 0.5f, 40, 40, 10, 0);
        var price = ViewKit.Text(button.Node, "Amount", ViewKit.Body, Alignment.MiddleCenter, UI.GemColor.Value, FontStyle.Bold);
        price.Node.RectTransform.Stretch(50, 4, 8, 4);
        return root.AddComponent<UIRoyalCharterView>(v =>
        {
            v._noteText = note;
            v._sealedText = sealedText;
            v._waitText = wait;
            v._priceText = price;
            v._button = button;
        });
    }

    private static List<UIBuyForGemsButton> BuildProduct(Node column, PrestigeShopProductType type, int levels)
    {
        var rows = (levels + Columns - 1) / Columns;
        var card = ViewKit.CardIn(column, "Shop" + type, 150 + rows * (CellHeight + 10));
        var root = card.Node;
        var icon = ViewKit.Icon(root, "Icon", ResourcesManager.GetAchievementIcon(Icons.GetValueOrDefault(type, ResourcesManager.GemIcon)));
        icon.Node.RectTransform.Place(0, 0, 56, 56, Left, 12);
        var title = ViewKit.Localized(root, "Title", "ui-shop_" + type, ViewKit.Title, style: FontStyle.Bold);
        ViewKit.Span(title, Left + 70, 12, Left, 56);
        var note = ViewKit.Localized(root, "Note", "ui-shop_" + type + "_note", ViewKit.Small, Alignment.UpperLeft, ViewKit.Muted);
        ViewKit.Label(note).Overflow = TextOverflow.Overflow;
        ViewKit.Span(note, Left, 74, Left, 66);

        var levelsRoot = new Node("Levels", root);
        ViewKit.Span(ViewKit.Grid(levelsRoot, Columns, 160, CellHeight, spacing: 10), Left, 146, Left, rows * (CellHeight + 10));

        var buttons = new List<UIBuyForGemsButton>(levels);
        for (var level = 0; level < levels; level++) buttons.Add(UIBuyForGemsButton.Create(levelsRoot, type, level));
        return buttons;
    }
}

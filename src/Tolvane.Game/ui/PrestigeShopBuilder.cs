namespace Tolvane.Game.Ui;

using Tolvane.Game.Economy;

/// <summary>
/// Builds the gem shop: one card per product with its name, what it does and one button per level,
/// in level order inside a container of their own (each button's level is its position there).
/// </summary>
public static class PrestigeShopBuilder
{
    /// <summary>The height of a level's button, and the cards' inner margin at the sides.</summary>
    public const float CellHeight = 64;
    public const float Left = 20;

    private const int Columns = 3;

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
        UIRoyalCharterView.Create(column);
        var buttons = new List<UIBuyForGemsButton>();
        foreach (var (type, prices) in shop.Prices) buttons.AddRange(BuildProduct(column, type, prices.Length));
        return buttons;
    }

    /// <summary>A card of the shop in <paramref name="column"/>: the product's icon and title at its top.</summary>
    public static Node Card(Node column, string name, float height, string icon, string titleKey)
    {
        var root = ViewKit.CardIn(column, name, height).Node;
        var image = ViewKit.Icon(root, "Icon", ResourcesManager.GetAchievementIcon(icon));
        image.Node.RectTransform.Place(0, 0, 56, 56, Left, 12);
        var title = ViewKit.Localized(root, "Title", titleKey, ViewKit.Title, style: FontStyle.Bold);
        ViewKit.Span(title, Left + 70, 12, Left, 56);
        return root;
    }

    private static List<UIBuyForGemsButton> BuildProduct(Node column, PrestigeShopProductType type, int levels)
    {
        var rows = (levels + Columns - 1) / Columns;
        var root = Card(column, "Shop" + type, 150 + rows * (CellHeight + 10), Icons.GetValueOrDefault(type, ResourcesManager.GemIcon), "ui-shop_" + type);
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

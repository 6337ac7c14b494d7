using System.Globalization;

namespace Tolvane.Game.Ui;

using Tolvane.Game.Economy;

/// <summary>One tier upgrade: its tier, current multiplier, level, step per level and price.</summary>
public sealed class UITierUpgradeButton : UIPricedUpgradeView<TierUpgrade>
{
    public Text TierText { get; private set; } = null!;

    public UILocalizedText TotalMultText { get; private set; } = null!;

    public UILocalizedText MultText { get; private set; } = null!;

    /// <summary>
    /// The card "TierUpgrade<paramref name="tier"/>" in <paramref name="column"/>: the tier badge and title,
    /// the multiplier now, the level, the step per level, the buy button and the payback line.
    /// </summary>
    public static UITierUpgradeButton Create(Node column, int tier)
    {
        var card = ViewKit.CardIn(column, "TierUpgrade" + tier, 156 + UIPaybackLine.Height);
        return card.Node.AddComponent<UITierUpgradeButton>(v => v.Build(tier));
    }

    private void Build(int tier)
    {
        var root = Node;
        var badge = ViewKit.Panel(root, "TierBadge", ViewKit.Accent, 20);
        badge.Node.RectTransform.Place(0, 0, 44, 40, 14, 12);
        TierText = ViewKit.Text(badge.Node, "Tier", ViewKit.Small, Alignment.MiddleCenter, ViewKit.CardDark, FontStyle.Bold);
        TierText.Node.RectTransform.Stretch();
        var title = ViewKit.Localized(root, "Title", "tier_upgrade_" + tier, ViewKit.Title, style: FontStyle.Bold);
        ViewKit.Span(title, 70, 8, 14, 46);
        TotalMultText = Line(root, "Total", "{0}: x{1}", "ui-upgrade_total", 56);
        MultText = Line(root, "Step", "{0}: +{1}", "ui-upgrade_step", 120);
        BuildPricedParts(root, ownedTop: 88, buttonTop: 56, paybackTop: 152);
    }

    protected override void Start()
    {
        ViewKit.Label(TotalMultText).Color = UI.MultColor.Value;
    }

    protected override void OnTargetChange()
    {
        base.OnTargetChange();
        TierText.Content = (_target!.Tier + 1).ToString(CultureInfo.InvariantCulture);
    }

    protected override void UpdateView()
    {
        var upgrade = _target!;
        TotalMultText.SetValues(upgrade.Multiplier.ToString("0.00", CultureInfo.InvariantCulture));
        MultText.SetValues(upgrade.Owned == 0 ? "???" : (upgrade.Scale * upgrade.Owned).ToString("0.000", CultureInfo.InvariantCulture));
        base.UpdateView();
    }
}

using System.Globalization;

namespace Tolvane.Game.Ui;

using Tolvane.Game.Economy;

/// <summary>One tier upgrade: its tier, current multiplier, level, step per level and price.</summary>
public sealed class UITierUpgradeButton : UIPricedUpgradeView<TierUpgrade>
{
    public Text TierText = null!;
    public UILocalizedText TotalMultText = null!;
    public UILocalizedText MultText = null!;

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

using System.Globalization;

namespace Tolvane.Game.Ui;

using Tolvane.Game.Economy;

/// <summary>The auto-click upgrade: its note tells how many ticks pass between automatic clicks.</summary>
public sealed class UIAutoClickUpgrade : UIUpgradeView<AutoClickUpgrade>
{
    /// <summary>The auto-click upgrade's card "AutoClickUpgrade" in <paramref name="column"/>.</summary>
    public static UIAutoClickUpgrade Create(Node column) => CreateCard<UIAutoClickUpgrade>(column, "AutoClickUpgrade", "auto_click_upgrade");

    protected override string Note(AutoClickUpgrade upgrade) =>
        Localization.GetFormat(upgrade.Description, Game.Instance.AutoClickUpgrade.Interval.ToString(CultureInfo.InvariantCulture));
}

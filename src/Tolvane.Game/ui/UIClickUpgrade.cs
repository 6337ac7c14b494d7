using System.Globalization;

namespace Tolvane.Game.Ui;

using Tolvane.Game.Economy;

/// <summary>The click upgrade: its note tells the step per level and the bonus of the gold per click.</summary>
public sealed class UIClickUpgrade : UIUpgradeView<ClickUpgrade>
{
    /// <summary>The click upgrade's card "ClickUpgrade" in <paramref name="column"/>.</summary>
    public static UIClickUpgrade Create(Node column) => CreateCard<UIClickUpgrade>(column, "ClickUpgrade", "click_upgrade");

    // The step's sign sits inside its colour, so that a line never breaks between "+" and the number.
    protected override string Note(ClickUpgrade upgrade) => Localization.GetFormat(upgrade.Description,
        $"<color={UI.MultColor}>+{Percent(upgrade.x)}%</color>",
        $"<color={UI.GoldColor}>{Localization.Get("gold")}</color>",
        $"<color={UI.MultColor}>{Percent(upgrade.Bonus)}%</color>");

    // A hair of tolerance: at level 40 the bonus 0.05 + 0.05 × 40 comes out as 2.0499999…, which must read 205 %.
    private static string Percent(double fraction) => Math.Truncate(fraction * 100 + 1e-9).ToString(CultureInfo.InvariantCulture);
}

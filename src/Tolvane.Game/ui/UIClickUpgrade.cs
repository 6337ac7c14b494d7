using System.Globalization;

namespace Tolvane.Game;

/// <summary>The click upgrade: its note tells the step per level and the bonus of the gold per click.</summary>
public sealed class UIClickUpgrade : UIUpgradeView<ClickUpgrade>
{
    protected override string Note(ClickUpgrade upgrade) => Localization.GetFormat(upgrade.Description,
        $"<color={UI.MultColor}>{Percent(upgrade.x)}%</color>",
        $"<color={UI.GoldColor}>{Localization.Get("gold")}</color>",
        $"<color={UI.MultColor}>{Percent(upgrade.Bonus)}%</color>");

    // A hair of tolerance so 0.05 × 57 (2.8499999…) still reads 285 %.
    private static string Percent(double fraction) => Math.Truncate(fraction * 100 + 1e-9).ToString(CultureInfo.InvariantCulture);
}

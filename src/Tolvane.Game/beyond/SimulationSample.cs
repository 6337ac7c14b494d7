/*
 * Holds one row of figures from a balance run and turns it into a CSV line. The header constant
 * and the row method are kept in step by hand, so a new column has to be added to both at the same
 * position.
 */
namespace Tolvane.Game.Beyond;
/// <summary>One minute of a balance run, as the CSV writes it.</summary>
public readonly record struct SimulationSample(
    double Hours, double Gold, double GoldPerTick, double RunGold, double Material, double Gems, double PendingGems,
    int HighestTier, int PrestigeResets, double Multiplier, double Stars, int SkillsOpen, int Peasants, double MaterialEarned,
    double MaterialConverted, int Achievements)
{
    public const string Header =
        "hours,gold,gold_per_tick,run_gold,material,gems,pending_gems,highest_tier,prestige_resets,multiplier,stars,skills_open,peasants," +
        "material_earned,material_converted,achievements";

    /// <summary>
    /// The invariant culture keeps a decimal comma from splitting a field. Hours are rounded to
    /// four decimals, so one minute reads 0.0167; the other doubles use "R" so that parsing returns
    /// the same value.
    /// </summary>
    public string ToCsv()
    {
        var c = System.Globalization.CultureInfo.InvariantCulture;
        return string.Join(",", Hours.ToString("0.####", c), Gold.ToString("R", c), GoldPerTick.ToString("R", c), RunGold.ToString("R", c),
            Material.ToString("R", c), Gems.ToString("R", c), PendingGems.ToString("R", c), HighestTier.ToString(c),
            PrestigeResets.ToString(c), Multiplier.ToString("R", c), Stars.ToString("R", c), SkillsOpen.ToString(c), Peasants.ToString(c),
            MaterialEarned.ToString("R", c), MaterialConverted.ToString("R", c), Achievements.ToString(c));
    }
}

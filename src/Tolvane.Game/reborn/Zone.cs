namespace Tolvane.Game.Reborn;
/// <summary>
/// A land to colonize: its defence, the expedition time at equal strength, and the lasting reward of
/// taking it (a share more on every chapter-two source's drop) with a gift of stars.
/// </summary>
public sealed class Zone(string key, int index, double defence, double seconds, double dropBonus, double stars)
{
    public string Key { get; } = key;

    public int Index { get; } = index;

    public double Defence { get; } = defence;

    /// <summary>Expedition seconds when the army's power equals the defence.</summary>
    public double Seconds { get; } = seconds;

    /// <summary>Added to the drop multiplier of every source, for good (0.1 = +10 %).</summary>
    public double DropBonus { get; } = dropBonus;

    public double Stars { get; } = stars;

    /// <summary>The least share of the base time an expedition takes, however strong the army: the march itself.</summary>
    public const double MinTimeShare = 0.25;

    /// <summary>Expedition seconds with <paramref name="power"/>: the base time scaled by defence over power, at least a quarter of it.</summary>
    public double FightSeconds(double power) =>
        power > 0 ? Seconds * Math.Max(MinTimeShare, Defence / power) : double.PositiveInfinity;

    /// <summary>The share of every unit building's units lost: half the defence over the power, at most all.</summary>
    public double LossShare(double power) => power > 0 ? Math.Min(1, Defence / (2 * power)) : 1;
}

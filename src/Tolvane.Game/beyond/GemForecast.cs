namespace Tolvane.Game.Beyond;

using Tolvane.Game.Economy;

/// <summary>
/// How fast the gems of the next prestige reset grow: lifetime gold and material sampled every few
/// seconds over the last minutes give the gems gained per hour (counted in fractions of a gem, so a
/// slow run shows a rate before its next whole gem) and the time until the next whole gem.
/// Until two samples span a while, the current income stands in for the measured one.
/// </summary>
public sealed class GemForecast
{
    /// <summary>Samples kept: with one every <see cref="SampleSeconds"/>, five minutes.</summary>
    public const int Window = 30;

    public const float SampleSeconds = 10;

    private readonly (long Ticks, double Gold, double Mat)[] _samples = new (long, double, double)[Window + 1];
    private int _count, _next;

    /// <summary>Gems a reset gains per hour at the measured income.</summary>
    public double GemsPerHour { get; private set; }

    /// <summary>Seconds until the next whole gem at the measured income; infinite without income.</summary>
    public double SecondsToNextGem { get; private set; } = double.PositiveInfinity;

    /// <summary>Adds a sample of <paramref name="game"/> at <paramref name="nowTicks"/> and works the figures out again.</summary>
    public void Sample(Game game, long nowTicks)
    {
        var p = game.Prestige;
        double gold = p._goldCollected + p._goldConsumed, mat = p._matCollected + p._matConsumed;
        // A clock set back, or another game (less earned than before), makes the old samples meaningless.
        if (_count > 0 && (nowTicks <= Newest.Ticks || gold < Newest.Gold || mat < Newest.Mat)) _count = 0;
        _samples[_next] = (nowTicks, gold, mat);
        _next = (_next + 1) % _samples.Length;
        if (_count < _samples.Length) _count++;

        var oldest = _samples[(_next - _count + _samples.Length) % _samples.Length];
        double seconds = (nowTicks - oldest.Ticks) / (double)TimeSpan.TicksPerSecond;
        double goldRate, matRate;
        if (seconds >= 2 * SampleSeconds)
        {
            goldRate = Math.Max(0, (gold - oldest.Gold) / seconds);
            matRate = Math.Max(0, (mat - oldest.Mat) / seconds);
        }
        else
        {
            goldRate = game.CalculatedGoldPerTick;
            matRate = game.AvgMatIncome;
        }
        const double hour = 3600;
        GemsPerHour = Math.Max(0, Worth(p, gold + goldRate * hour, mat + matRate * hour) - Worth(p, gold, mat));
        double toGold = goldRate > 0 ? p.GoldForGem / goldRate : double.PositiveInfinity;
        double toMat = matRate > 0 ? p.MatForGem / matRate : double.PositiveInfinity;
        SecondsToNextGem = Math.Max(0, Math.Min(toGold, toMat));
    }

    private (long Ticks, double Gold, double Mat) Newest => _samples[(_next - 1 + _samples.Length) % _samples.Length];

    // Gems that lifetime amounts are worth, in fractions of a gem.
    private static double Worth(PrestigeUpgrade p, double gold, double mat) =>
        Math.Pow(gold / p._goldBase, p._rootFactor) + Math.Pow(mat / p._matBase, p._rootFactor);
}

using Xunit.Abstractions;

namespace Tolvane.Game.Durability;

using Tolvane.Game.Economy;
using Tolvane.Game.Session;

/// <summary>
/// A simulated week of an eager player at accelerated time, on the model as the session loop drives it:
/// economy ticks at the tick delay, chapter two every tick, a save and a session step every minute. The
/// player taps, buys the most it can of every producer and upgrade, spends gems in the shop and resets
/// for prestige once a day. Every amount must stay a finite number, the state consistent and loadable,
/// and managed memory must not grow without bound.
/// </summary>
public sealed class SoakTests(ITestOutputHelper output) : IDisposable
{
    private const double Hour = 3600;
    private readonly Sandbox _sandbox = new();

    public void Dispose() => _sandbox.Dispose();

    [Fact]
    public void A_week_of_play_stays_sound_and_bounded()
    {
        double days = LongMode.Pick(7, 28);
        var game = Game.Instance;
        var clock = _sandbox.Host.Clock;
        double now = 0, nextMinute = 60;
        long warmMemory = 0;
        double? firstInfinite = null;
        int ticks = 0, saves = 0;
        while (now < days * 24 * Hour)
        {
            float delay = game.TickDelay;
            now += delay;
            clock.AdvanceSeconds(delay);
            game.PerformTick();
            game.reborn.Tick(delay);
            ticks++;
            if (now < nextMinute) continue;
            nextMinute += 60;
            PlayAMinute(game, now);
            GameData.Dump();
            saves++;
            if (firstInfinite == null && !double.IsFinite(game.Gold)) firstInfinite = now / Hour;
            if ((int)(now / 60) % 60 == 0) CheckSound(game, now);
            if (warmMemory == 0 && now >= 6 * Hour) warmMemory = GC.GetTotalMemory(forceFullCollection: true);
        }
        long endMemory = GC.GetTotalMemory(forceFullCollection: true);
        output.WriteLine($"soak: {days} simulated days, {ticks} ticks, {saves} saves, {game.overallStatistics.PrestigeResets} prestige resets; " +
            $"managed memory {warmMemory / 1024} KiB after 6 hours, {endMemory / 1024} KiB at the end; gold {game.Gold:G4}, gems {game.Gems:G4}; " +
            (firstInfinite is { } h ? $"gold first infinite after {h:F1} hours" : "gold stayed finite"));

        CheckSound(game, now);
        // A leak grows with play; the state of a week is a few hundred kilobytes whatever was bought.
        Assert.True(endMemory < warmMemory + (16 << 20), $"managed memory grew from {warmMemory} to {endMemory} bytes");
        Sandbox.ForgetGame();
        var loaded = Game.Instance;
        Assert.False(GameData.Cracked || GameData.Corrupted);
        Assert.Equal(ticks, loaded.overallStatistics.TotalTicks, 1e-9);
    }

    private static void PlayAMinute(Game game, double now)
    {
        for (int i = 0; i < 10; i++) game.PerformClick();
        for (int i = game.Producers.Length - 1; i >= 0; i--)
            if (!game.Producers[i].Locked) game.Producers[i].Buy(-1);
        foreach (var upgrade in game.TierUpgrades.Append<Upgrade>(game.ClickUpgrade).Append(game.AutoClickUpgrade))
            for (int n = 0; n < 5 && game.Gold >= upgrade.GoldPrice && game.Mat >= upgrade.MatPrice; n++) upgrade.Buy();
        foreach (var (product, bought) in game.PurchasedPrestigeShopProducts)
        {
            int level = Array.IndexOf(bought, false);
            if (level >= 0) game.prestigeShop.Buy(product, level);
        }
        if ((int)(now / 60) % (24 * 60) == 0 && game.Prestige.PendingGems >= 1) game.PerformPrestigeReset();
    }

    private static void CheckSound(Game game, double now)
    {
        string at = $"after {now / Hour:F1} hours";
        var amounts = new List<(string, double)>
        {
            ("gold", game.Gold), ("material", game.Mat), ("gems", game.Gems), ("trophies", game.Trophy),
            ("stars", game.reborn.astronomy.stars), ("pending gems", game.Prestige.PendingGems),
            ("multiplier", game.Prestige.Multiplier), ("gold per tick", game.CalculatedGoldPerTick),
        };
        foreach (var p in game.Producers)
        {
            amounts.Add((p.Title + " owned", p.OwnedTotal));
            Assert.True(p.OwnedTotal >= p.OwnedBought, $"{at}: {p.Title} owns fewer units than it bought");
        }
        foreach (var (name, value) in amounts)
            Assert.False(!double.IsFinite(value) || value < 0, $"{at}: {name} is {value}");
        var peasants = game.reborn.peasantsProducer;
        Assert.InRange(peasants.Peasants, 0, Math.Max(peasants.capacity, peasants.Peasants));
        Assert.True(peasants.unemployeed >= 0 && peasants.employeed >= 0, $"{at}: peasants {peasants.unemployeed}/{peasants.employeed}");
    }
}

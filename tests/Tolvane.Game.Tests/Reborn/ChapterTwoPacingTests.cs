/*
 * Simulates 21 days of play second by second and judges the pace from the moments at which things
 * first opened. The loop moves the fixture's clock and then lets ChapterTwoPlayer act, while the
 * test samples converted material once a day. Milestones hold the player's own seconds, so the
 * limits below are in seconds too. The timeline is printed before the assertions, so it can be
 * read when one of them fails.
 */
using Xunit.Abstractions;

namespace Tolvane.Game.Tests.Reborn;

using Tolvane.Game.Economy;

/// <summary>Plays both chapters headless for three weeks and checks that chapter two opens at a good pace.</summary>
public sealed class ChapterTwoPacingTests(ITestOutputHelper output) : IDisposable
{
    private const double Minute = 60, Hour = 3600, Day = 86400;

    private readonly RebornFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void Chapter_two_opens_over_minutes_hours_and_days()
    {
        var game = _f.Game;
        var player = new ChapterTwoPlayer(game);
        var materialByDay = new List<double>();
        while (player.Seconds < 21 * Day)
        {
            // The clock moves first, so star timers read in PlaySecond already include this
            // second.
            _f.Clock.AdvanceSeconds(1);
            player.PlaySecond();
            // Seconds grows in whole steps, so the remainder is exactly zero once a day. The
            // entries are running totals, not daily amounts.
            if (player.Seconds % Day == 0) materialByDay.Add(game.overallStatistics.totalRawMatConverted.Values.Sum());
        }

        var m = player.Milestones;
        foreach (var (name, at) in m.OrderBy(kv => kv.Value)) output.WriteLine($"{Format(at),12}  {name}");
        output.WriteLine($"material from converters by day: {string.Join(", ", materialByDay.Select(Misc.F))}");
        output.WriteLine($"peasants {game.reborn.peasantsProducer.Peasants}, capacity {game.reborn.peasantsProducer.capacity}");

        // The indexer throws for a milestone that was never reached, so a missing one fails the
        // test as well.
        Assert.InRange(m["skill Lumberjack"], 5 * Minute, 15 * Minute);
        Assert.True(m["house rb_civ_h0"] <= 30 * Minute);
        Assert.True(m["source rb_src_birch"] <= 30 * Minute);
        var sources = game.reborn.Skills.SelectMany(s => s.producers).ToList();
        foreach (var skill in game.reborn.Skills)
        {
            Assert.True(m[$"skill {skill.key}"] <= 5 * Day, skill.key);
            Assert.InRange(m[$"source {skill.producers[1].key}"] - m[$"skill {skill.key}"], 10 * Minute, Day);
            // Its stars alone (ten after the skill's own) cannot be collected in less than four days.
            Assert.True(m.GetValueOrDefault($"source {skill.producers[^1].key}", double.MaxValue) > 3 * Day,
                $"{skill.key}: the last source should take days");
        }
        Assert.True(sources.Count(s => m.ContainsKey($"source {s.key}")) >= sources.Count / 2, "half the sources open within three weeks");
        // Entry 0 is the total after day one and entry 1 after day two, so the difference is what
        // day two alone converted.
        Assert.True(materialByDay[1] - materialByDay[0] > 10_000, "converters make material worth having");
    }

    private static string Format(double seconds) =>
        seconds < Hour ? $"{seconds / Minute:0.#} min" : seconds < Day ? $"{seconds / Hour:0.#} h" : $"{seconds / Day:0.#} d";
}

/*
 * Checks how finished runs are recorded and stored. A prestige reset appends a RunRecord to the
 * history file, and RunHistory.Load reads it back, so the tests look at the file's content and not
 * at objects in memory. The fixture supplies a clock moved by hand, which makes the lengths of
 * runs exact.
 */
using Tolvane.Game.Tests.Economy;

namespace Tolvane.Game.Tests.Beyond;

using Tolvane.Game.Beyond.Runs;

public class RunHistoryTests : IDisposable
{
    private readonly EconomyFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void Every_reset_records_its_run_in_a_file_that_survives_a_restart()
    {
        var game = _fixture.Game;
        _fixture.Clock.AdvanceSeconds(5400);
        for (int t = 0; t < 30; t++) game.PerformTick();
        // 1.6e11 is 8 times the 2e10 that the first gem costs, and the cube root of 8 gives the 2
        // gems expected below.
        game.AddGold(1.6e11);
        game.PerformPrestigeReset();
        var first = Assert.Single(RunHistory.Load().Runs);
        Assert.Equal((5400, 30L, 1.6e11, 2.0, 1.0), (first.Seconds, first.Ticks, first.Gold, first.Gems, first.MultiplierBefore));
        Assert.Equal(game.Prestige.Multiplier, first.MultiplierAfter);
        Assert.True(first.MultiplierAfter > first.MultiplierBefore);

        _fixture.Restart();
        // The restart puts another game in place, so the reference is fetched again.
        game = _fixture.Game;
        _fixture.Clock.AdvanceSeconds(60);
        game.AddGold(4e11);
        game.PerformPrestigeReset();
        var runs = RunHistory.Load().Runs;
        Assert.Equal(2, runs.Count);
        Assert.Equal(first, runs[0]);
        // Time and gold count from the last reset: 60 seconds and not 5460, 4e11 and not 5.6e11.
        // The multiplier carries on from where the first run left it.
        Assert.Equal((60, 4e11, first.MultiplierAfter), (runs[1].Seconds, runs[1].Gold, runs[1].MultiplierBefore));
    }

    [Fact]
    public void The_history_keeps_the_newest_runs_and_an_unreadable_file_is_kept_aside_not_lost()
    {
        var history = new RunHistory();
        // EndedTicks runs from 0 to MaxRuns + 2, three more than fit. The oldest three, 0 to 2,
        // drop out, so 3 comes first.
        for (int i = 0; i < RunHistory.MaxRuns + 3; i++) history.Add(new RunRecord(i, 1, 1, 1, 1, 1, 1));
        Assert.Equal(RunHistory.MaxRuns, history.Runs.Count);
        Assert.Equal((3L, RunHistory.MaxRuns + 2L), (history.Runs[0].EndedTicks, history.Runs[^1].EndedTicks));

        File.WriteAllText(Path.Combine(_fixture.Dir, RunHistory.FileName), "{ not json");
        Assert.Empty(RunHistory.Load().Runs);
        Assert.Contains(_fixture.Warnings, w => w.Contains("Run history unreadable"));
        RunHistory.Record(new RunRecord(7, 1, 1, 1, 1, 1, 1));
        // Recording a run over an unreadable history leaves the old text, unchanged, under
        // UnreadableName.
        Assert.Equal("{ not json", File.ReadAllText(Path.Combine(_fixture.Dir, RunHistory.UnreadableName)));
        Assert.Equal(7, Assert.Single(RunHistory.Load().Runs).EndedTicks);
    }
}

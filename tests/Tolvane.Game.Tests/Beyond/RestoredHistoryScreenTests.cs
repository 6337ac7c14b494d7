/*
 * Follows a run history from a backup to the chart on the rebuilt statistics screen. One run is
 * finished before the backup and another after it, then the backup is restored through the
 * settings. The chart must show the first run alone.
 */
using Tolvane.Game.Tests.Views;

namespace Tolvane.Game.Tests.Beyond;

using Tolvane.Game.Beyond.Runs;
using Tolvane.Game.Economy;
using Tolvane.Game.Session.Backups;
using Tolvane.Game.Ui;

public class RestoredHistoryScreenTests
{
    [Fact]
    public void A_backup_restored_from_the_settings_shows_its_run_history_on_the_rebuilt_statistics_screen()
    {
        using var scene = new MainScreenScene();
        Assert.True(scene.Tap("PrivacyPolicy", "Panel/Card/Buttons/Accept"));
        var game = scene.Game;
        game.AddGold(2e10);
        game.PerformPrestigeReset();
        GameBackups.MakeOfCurrent(BackupKind.Rolling);
        // The second reset brings the current history to two runs, so a chart with one run shows
        // that the restored history is in use.
        game.AddGold(2e11);
        game.PerformPrestigeReset();
        var kept = RunHistory.Load().Runs[0];

        Assert.True(scene.Tap("TabSettings"));
        scene.Host.Step();
        Assert.True(scene.Tap("Backup0"));
        scene.Answer(DialogButton.Yes);
        scene.Host.Step(2);

        Assert.NotSame(game, Game.Instance);
        Assert.True(scene.Tap("TabStats"));
        scene.Host.Step();
        var chart = UI.Instance!.Node.GetComponentInChildren<UIRunHistoryChart>(includeInactive: true)!;
        Assert.Equal([kept], chart.Runs);
    }
}

/*
 * Checks the sign-in to the local game services, the scores kept in their file, and the install
 * id. Two tests go through GameServicesUtility, which also stores the sign-in choice under "gpgs";
 * two others build LocalGameServices directly on the fixture's data folder. A later launch is
 * imitated either by GameRun.Start or by a second service on the same folder, so what survives
 * must have come from storage. The fixture comes first in each test, because the services and the
 * id write into the folder it sets.
 */
namespace Tolvane.Game.Tests.Extras;

using Tolvane.Game.Extras;
using Tolvane.Game.Session;

public class GameServicesTests
{
    [Fact]
    public void First_run_never_prompts_at_start_and_the_button_signs_in_for_every_later_start()
    {
        using var fx = new ExtrasFixture();
        GameServicesUtility.Init();
        Assert.False(GameServicesUtility.Signed);
        Assert.False(SocialPlatform.Active!.Authenticated);

        // No profile yet: the silent attempt asks for the player, the second attempt may prompt.
        GameServicesUtility.Login();
        Assert.True(GameServicesUtility.Signed);
        Assert.Equal("True", fx.Stored("gpgs"));

        // The next run signs in by itself.
        GameRun.Start();
        // GameRun.Start begins another run over the same stored values, so Init alone must now
        // sign in, without Login.
        GameServicesUtility.Init();
        Assert.True(GameServicesUtility.Signed);
    }

    [Fact]
    public void A_failed_sign_in_changes_nothing_and_names_the_status()
    {
        using var fx = new ExtrasFixture();
        var warnings = new List<string>();
        // Sink and Enabled are shared static state, so they are saved here and put back in the
        // finally block even when an assertion or call throws.
        var (sink, enabled) = (Log.Sink, Log.Enabled);
        Log.Sink = warnings.Add;
        Log.Enabled = true;
        try
        {
            GameServicesUtility.Init();
            // Going offline after Init leaves the service in place, so it is Login's own attempt
            // that meets the network error.
            SocialPlatform.Active!.Offline = true;
            GameServicesUtility.Login();
        }
        finally
        {
            (Log.Sink, Log.Enabled) = (sink, enabled);
        }
        Assert.False(GameServicesUtility.Signed);
        Assert.Equal("False", fx.Stored("gpgs"));
        Assert.Contains(warnings, w => w.Contains(nameof(SignInStatus.NetworkError)));
    }

    [Fact]
    public void Reports_need_a_sign_in_and_keep_the_best_score_in_the_local_file()
    {
        using var fx = new ExtrasFixture();
        var services = new LocalGameServices(DataFolder.Path);
        // A report made before signing in is dropped, not held back: it is also missing from the
        // count of reports checked at the end.
        services.ReportScore(5, GameServicesIds.leaderboard_prestige_leader);
        Assert.Empty(services.Leaderboards);

        services.Authenticate(SignInInteractivity.CanPromptOnce, _ => { });
        services.ReportScore(5, GameServicesIds.leaderboard_prestige_leader);
        services.ReportScore(3, GameServicesIds.leaderboard_prestige_leader);
        // On this board the lowest value is the best: of 40, 25 and 30, the 25 must remain even
        // though 30 comes last.
        var fewest = GameServicesIds.leaderboard_completed_prestige_with_the_least_number_of_purchased_producers;
        services.ReportScore(40, fewest);
        services.ReportScore(25, fewest);
        services.ReportScore(30, fewest);
        services.ReportProgress(GameServicesIds.achievement_first_coin, 100.0);

        // A new run reads the same file: the profile signs in silently, the scores are there.
        var again = new LocalGameServices(DataFolder.Path);
        SignInStatus? status = null;
        again.Authenticate(SignInInteractivity.NoPrompt, s => status = s);
        Assert.Equal(SignInStatus.Success, status);
        var leader = again.Leaderboards[GameServicesIds.leaderboard_prestige_leader];
        // Best stays 5, Last is 3, and Reports is 2 because the 5 sent before the sign-in does not
        // count.
        Assert.Equal((5, 3, 2), (leader.Best, leader.Last, leader.Reports));
        Assert.Equal(25, again.Leaderboards[fewest].Best);
        Assert.Equal(100.0, again.Achievements[GameServicesIds.achievement_first_coin]);
    }

    [Fact]
    public void An_unreadable_services_file_starts_empty()
    {
        using var fx = new ExtrasFixture();
        DataFolder.WriteAllText(LocalGameServices.FileName, "{ not json");
        var services = new LocalGameServices(DataFolder.Path);
        SignInStatus? status = null;
        services.Authenticate(SignInInteractivity.NoPrompt, s => status = s);
        // With no readable profile the silent attempt cannot succeed, and the service asks for a
        // sign-in with a prompt instead of throwing.
        Assert.Equal(SignInStatus.UiSignInRequired, status);
        Assert.Empty(services.Leaderboards);
    }

    [Fact]
    public void The_install_id_is_random_once_and_kept()
    {
        using var fx = new ExtrasFixture();
        var first = DeviceIdentifier.Value;
        GameRun.Start();
        Assert.Equal(first, DeviceIdentifier.Value);
        // The file holds exactly the id, so a new run gets the same value back from it.
        Assert.Equal(first, DataFolder.ReadAllText(DeviceIdentifier.FileName));
        Assert.Matches("^[0-9a-f]{32}$", first);
    }
}

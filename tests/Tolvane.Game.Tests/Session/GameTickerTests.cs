/*
 * Runs a GameTicker on a headless host with a fake clock and checks what it does over time: ticks
 * each second, saves, checks in and records the session each minute, posts the gold score, and
 * invites the player to rate the game after six minutes. The constructor creates the game before
 * it attaches the ticker, and each test then moves time with Host.RunFor. Ticker settings such as
 * the store address are static, so Dispose puts them back.
 */
using Tolvane.Game.Tests.Economy;

namespace Tolvane.Game.Tests.Session;

using Tolvane.Game.Economy;
using Tolvane.Game.Extras;
using Tolvane.Game.Session;
using Tolvane.Game.Ui;

public class GameTickerTests : IDisposable
{
    /// <summary>
    /// Seconds per frame: ten frames make a second, which sets the tolerance of the time checks
    /// below.
    /// </summary>
    private const float Frame = 0.1f;
    private readonly EconomyFixture _fixture = new();

    public GameTickerTests()
    {
        // A game with a store page, where the invitation to rate it leads.
        GameData.StoreURL = "https://store.test/tolvane-kingdom";
        _ = _fixture.Game;
        new Node("Ticker", _fixture.Host.Root).AddComponent<GameTicker>();
    }

    public void Dispose()
    {
        GameData.StoreURL = "";
        _fixture.Dispose();
    }

    private Game Game => _fixture.Game;

    [Fact]
    public void A_short_session_ticks_every_second_and_saves_only_when_it_leaves_the_foreground_or_closes()
    {
        long checkIn = PlayerPrefManager.LastCheckIn.Value;
        // Stops one second short of the first autosave, so a save file found here would have
        // another cause.
        _fixture.Host.RunFor(59, Frame);

        Assert.InRange(Game.overallStatistics.TotalTicks, 58, 59);
        Assert.False(File.Exists(_fixture.SavePath));
        Assert.Equal(checkIn, PlayerPrefManager.LastCheckIn.Value);

        _fixture.Host.SetFocus(false);
        Assert.True(File.Exists(_fixture.SavePath));
        // The file is deleted after each event, so losing focus, pausing and quitting must each
        // write a save of their own.
        File.Delete(_fixture.SavePath);
        _fixture.Host.SetFocus(true);
        _fixture.Host.SetPause(true);
        Assert.True(File.Exists(_fixture.SavePath));
        File.Delete(_fixture.SavePath);

        _fixture.Host.Quit();
        Assert.True(File.Exists(_fixture.SavePath));
        Assert.Equal(_fixture.Clock.NowTicks, PlayerPrefManager.LastCheckIn.Value);
    }

    [Fact]
    public void Every_minute_it_saves_checks_in_and_records_the_longest_session()
    {
        _fixture.Host.RunFor(60.05, Frame);

        Assert.True(File.Exists(_fixture.SavePath));
        // A fifth of a second is two frames, the slack between the check-in and the end of the
        // run.
        Assert.InRange(_fixture.Clock.NowTicks - PlayerPrefManager.LastCheckIn.Value, 0, TimeSpan.TicksPerSecond / 5);
        double hours = Game.overallStatistics.LongestSession;
        Assert.InRange(hours, 59.9 / 3600, 60.2 / 3600);

        _fixture.Host.RunFor(30, Frame);
        // At 90 seconds the record still holds the value of the 60-second mark, because it is only
        // renewed on the minute.
        Assert.Equal(hours, Game.overallStatistics.LongestSession);
    }

    /// <summary>
    /// The first two rows are trips, with the offset moving along; the last two set the clock
    /// alone, back three hours and ahead thirty. In all four the session must come out as the 60
    /// seconds really played.
    /// </summary>
    [Theory]
    [InlineData(5, 5)]
    [InlineData(-8, -8)]
    [InlineData(-3, 0)]
    [InlineData(30, 0)]
    public void A_trip_across_time_zones_or_a_clock_change_moves_no_session(int localHours, int offsetHours)
    {
        _fixture.Host.RunFor(30, Frame);
        // A trip moves local time and its offset together; setting the clock moves local time alone.
        _fixture.Clock.NowTicks += TimeSpan.FromHours(localHours).Ticks;
        _fixture.Clock.UtcOffset += TimeSpan.FromHours(offsetHours);
        _fixture.Host.RunFor(30.05, Frame);

        Assert.InRange(Game.overallStatistics.LongestSession, 59.9 / 3600, 60.2 / 3600);
    }

    [Fact]
    public void A_save_from_before_counts_its_session_from_its_local_start()
    {
        _fixture.Clock.UtcOffset = TimeSpan.FromHours(3);
        Game.SessionStart = _fixture.Clock.NowTicks - TimeSpan.FromHours(2).Ticks;
        // Zero stands for a save without a UTC start, which FitToValidRanges then derives from the
        // local one. At local 12:00 with an offset of three hours, a start at 10:00 local becomes
        // 07:00 UTC, two hours before 09:00 UTC.
        Game.SessionStartUtc = 0;
        Game.FitToValidRanges();

        Assert.Equal(_fixture.Clock.UtcNowTicks - TimeSpan.FromHours(2).Ticks, Game.SessionStartUtc);
    }

    [Fact]
    public void A_failed_autosave_is_tried_again_ten_seconds_later_then_every_minute()
    {
        // A folder in the save's place makes every write fail.
        Directory.CreateDirectory(_fixture.SavePath);
        _fixture.Host.RunFor(60.05, Frame);
        Assert.NotNull(GameData.SaveError);
        Directory.Delete(_fixture.SavePath);

        // The failure came at the minute mark and the folder is now gone, so the next attempt
        // succeeds about ten seconds on; the following call measures the normal interval from that
        // save.
        Assert.InRange(SecondsUntilSaved(), 9.8, 10.2);
        Assert.Null(GameData.SaveError);
        Assert.InRange(SecondsUntilSaved(), 59.8, 60.2);
    }

    /// <summary>Runs frame by frame until the save is written again, and tells how long that took.</summary>
    private double SecondsUntilSaved()
    {
        // Removing the last save makes the file's existence the signal for a new one; File.Delete
        // accepts a file that is not there.
        File.Delete(_fixture.SavePath);
        double elapsed = 0;
        // The limit of 120 seconds turns a save that never comes into a failed range check instead
        // of an endless loop.
        while (!File.Exists(_fixture.SavePath) && elapsed < 120)
        {
            _fixture.Host.RunFor(Frame, Frame);
            elapsed += Frame;
        }
        return elapsed;
    }

    /// <summary>
    /// The lower limit is exclusive: 10,000 posts nothing, which reads as null, and 10,001 posts 5.
    /// For 50,000 the expected score is 6.
    /// </summary>
    [Theory]
    [InlineData(10_000, null)]
    [InlineData(10_001, 5L)]
    [InlineData(50_000, 6L)]
    public void The_richest_kingdom_score_counts_the_digits_of_gold(double gold, long? score)
    {
        var services = new LocalGameServices(_fixture.Dir);
        services.Authenticate(SignInInteractivity.CanPromptOnce, _ => { });
        SocialPlatform.Activate(services);
        try
        {
            Game.Gold = gold;
            _fixture.Host.RunFor(60.05, Frame);
            services.Leaderboards.TryGetValue(GameServicesIds.leaderboard_richest_kingdom_length_of_gold_amount, out var entry);
            Assert.Equal(score, entry?.Last);
        }
        finally
        {
            // The active platform is shared by the whole process, so it is cleared even when the
            // assertion fails.
            SocialPlatform.Activate(null);
        }
    }

    [Fact]
    public void The_rate_invitation_comes_six_minutes_in_and_a_no_asks_again_in_a_week()
    {
        string? opened = null;
        // Captures the address instead of opening it.
        Application.UrlOpener = url => opened = url;
        _fixture.Host.RunFor(359, Frame);
        Assert.False(_fixture.Dialog.IsShowing);

        // Brings the total to 360.5 seconds, just past the six minutes.
        _fixture.Host.RunFor(1.5, Frame);
        Assert.Equal(Localization.Get("ui-review_dialog"), _fixture.Dialog.Message);
        // The week is counted on UTC: a trip east that moves local time ahead does not shorten it.
        _fixture.Clock.NowTicks += TimeSpan.FromHours(9).Ticks;
        _fixture.Clock.UtcOffset = TimeSpan.FromHours(9);
        _fixture.Dialog.Finished!(DialogButton.No);
        Assert.Equal(_fixture.Clock.UtcNowTicks + TimeSpan.FromDays(7).Ticks, PlayerPrefManager.RateAppNoteDate.Value);

        // Answering yes stores -1, which stops later invitations, and opens the store page.
        _fixture.Dialog.Finished!(DialogButton.Yes);
        Assert.Equal((-1L, GameData.StoreURL), (PlayerPrefManager.RateAppNoteDate.Value, opened));
    }

    /// <summary>
    /// Each row blocks the invitation for one reason: -1 is the mark for never again, the largest
    /// value is a date not yet reached, and 0 is long due but comes without a store page.
    /// </summary>
    [Theory]
    [InlineData(-1L, true)]
    [InlineData(long.MaxValue, true)]
    [InlineData(0L, false)]
    public void No_invitation_when_it_was_declined_for_good_or_is_not_due_or_the_game_has_no_store_page(long noteDate, bool storePage)
    {
        // The ticker reads the date and the address when it starts, at the first frame.
        PlayerPrefManager.RateAppNoteDate.Value = noteDate;
        if (!storePage) GameData.StoreURL = "";

        // Well past the 360 seconds at which the invitation would otherwise appear.
        _fixture.Host.RunFor(400, Frame);

        Assert.False(_fixture.Dialog.IsShowing);
    }
}

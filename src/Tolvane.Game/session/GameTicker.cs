using System.Collections;

namespace Tolvane.Game.Session;

using Tolvane.Game.Economy;
using Tolvane.Game.Extras;
using Tolvane.Game.Session.Backups;

/// <summary>
/// Turns engine time into game time: the economy tick every second, the chapter-two tick every
/// frame, an autosave every minute, a once-a-minute session step, saves when the application leaves
/// the foreground or closes, and a delayed invitation to rate the game when it has a store page.
/// Absence is not caught up.
/// </summary>
public sealed class GameTicker : Component
{
    /// <summary>Seconds after start at which the rate invitation shows, when it is due.</summary>
    public const float RateAppDelay = 360;

    private const float SessionStepDelay = 60;

    private float _saveGameDelay = 60;

    protected override void Start()
    {
        Log.Enabled = false;
        StartRoutine(TickRoutine());
        StartRoutine(SaveRoutine());
        GameData.WarmUp();
        GameBackups.WarmUp();
        StartRoutine(SessionRoutine());
        long rateDate = PlayerPrefManager.RateAppNoteDate.Value;
        if (GameData.StoreURL.Length > 0 && rateDate != -1 && rateDate < CheckIn.NowUtc) StartRoutine(RateAppLater());
    }

    protected override void Update() => Game.Instance.reborn.Tick(Time.DeltaTime);

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus) SavePolicy.LeftForeground();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) SavePolicy.LeftForeground();
    }

    protected override void OnDestroy()
    {
        StopAllRoutines();
        SavePolicy.Closing();
    }

    private static IEnumerator TickRoutine()
    {
        yield return new WaitForSeconds(1);
        while (true)
        {
            var game = Game.Instance;
            game.PerformTick();
            // Speed producers shorten the tick below one second.
            yield return new WaitForSeconds(game.TickDelay);
        }
    }

    private IEnumerator SaveRoutine()
    {
        while (true)
        {
            yield return new WaitForSeconds(SavePolicy.NextAutosave(_saveGameDelay));
            SavePolicy.Autosave();
        }
    }

    private static IEnumerator SessionRoutine()
    {
        var game = Game.Instance;
        while (true)
        {
            yield return new WaitForSeconds(SessionStepDelay);
            PlayerPrefManager.LastCheckIn.Value = Time.NowTicks;
            double hours = game.SessionSeconds / 3600;
            if (hours > game.overallStatistics.LongestSession) game.overallStatistics.LongestSession = hours;
            if (game.Gold > 10_000 && double.IsFinite(game.Gold))
            {
                long score = (long)Math.Round(Math.Log10(game.Gold), MidpointRounding.ToEven) + 1;
                SocialPlatform.ReportScore(score, GameServicesIds.leaderboard_richest_kingdom_length_of_gold_amount);
            }
        }
    }

    private static IEnumerator RateAppLater()
    {
        yield return new WaitForSeconds(RateAppDelay);
        RateApp();
    }

    private static void RateApp() =>
        Notices.AskL("ui-review_dialog", DialogButton.YesNo, answer =>
        {
            if (answer == DialogButton.Yes)
            {
                PlayerPrefManager.RateAppNoteDate.Value = -1;
                Application.OpenUrl(GameData.StoreURL);
            }
            else
            {
                PlayerPrefManager.RateAppNoteDate.Value = CheckIn.NowUtc + TimeSpan.FromDays(7).Ticks;
            }
        });
}

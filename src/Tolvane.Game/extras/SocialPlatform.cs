namespace Tolvane.Game.Extras;

using Tolvane.Game.Session;

/// <summary>
/// The game-services platform as the rest of the game reaches it: achievement progress, scores and
/// the leaderboards screen. Until <see cref="GameServicesUtility.Init"/> activates a platform,
/// reports go nowhere.
/// </summary>
public static class SocialPlatform
{
    /// <summary>The program's platform; a restore activates it again.</summary>
    public static LocalGameServices? Active
    {
        get => GameRun.Current.Program.Get<Platform>().Active;
        private set => GameRun.Current.Program.Get<Platform>().Active = value;
    }

    public static void Activate(LocalGameServices? services) => Active = services;

    public static void ReportProgress(string achievementId, double percent) => Active?.ReportProgress(achievementId, percent);

    public static void ReportScore(long score, string leaderboardId) => Active?.ReportScore(score, leaderboardId);

    /// <summary>Raised when the game asks for the leaderboards screen of an active platform; the run's panel listens.</summary>
    public static event Action? LeaderboardsRequested
    {
        add => GameRun.Current.Get<Listeners>().LeaderboardsRequested += value;
        remove => GameRun.Current.Get<Listeners>().LeaderboardsRequested -= value;
    }

    public static void ShowLeaderboardUI()
    {
        if (Active != null) GameRun.Current.Get<Listeners>().LeaderboardsRequested?.Invoke();
    }

    private sealed class Platform
    {
        public LocalGameServices? Active;
    }

    private sealed class Listeners
    {
        public Action? LeaderboardsRequested;
    }
}

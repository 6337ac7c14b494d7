namespace Tolvane.Game.Extras;
/// <summary>
/// The game-services platform as the rest of the game reaches it: achievement progress, scores and
/// the leaderboards screen. Until <see cref="GameServicesUtility.Init"/> activates a platform,
/// reports go nowhere.
/// </summary>
public static class SocialPlatform
{
    public static LocalGameServices? Active { get; private set; }

    public static void Activate(LocalGameServices? services) => Active = services;

    public static void ReportProgress(string achievementId, double percent) => Active?.ReportProgress(achievementId, percent);

    public static void ReportScore(long score, string leaderboardId) => Active?.ReportScore(score, leaderboardId);

    /// <summary>Raised when the game asks for the leaderboards screen of an active platform; the panel listens.</summary>
    public static event Action? LeaderboardsRequested;

    public static void ShowLeaderboardUI()
    {
        if (Active != null) LeaderboardsRequested?.Invoke();
    }
}

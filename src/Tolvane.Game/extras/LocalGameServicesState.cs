namespace Tolvane.Game.Extras;
/// <summary>The stored form of the local game services: the profile, achievement progress and scores.</summary>
public sealed class LocalGameServicesState
{
    public bool HasProfile { get; set; }
    public Dictionary<string, double> Achievements { get; set; } = new();
    public Dictionary<string, LeaderboardEntry> Leaderboards { get; set; } = new();
}

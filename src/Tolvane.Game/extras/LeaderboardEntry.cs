namespace Tolvane.Game.Extras;
/// <summary>What the local game services keep of one leaderboard: the best and the latest score.</summary>
public sealed class LeaderboardEntry
{
    public long Best { get; set; }
    public long Last { get; set; }
    public int Reports { get; set; }
}

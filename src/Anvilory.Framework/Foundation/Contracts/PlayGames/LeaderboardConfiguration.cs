namespace Anvilory.Framework.Foundation.Contracts.PlayGames;

/// <summary>Which leaderboard rows to load and how many.</summary>
public struct LeaderboardConfiguration
{
    public LeaderboardType leaderboardType;
    public LeaderboardTimeScope timeScope;
    public int rowCount;
}

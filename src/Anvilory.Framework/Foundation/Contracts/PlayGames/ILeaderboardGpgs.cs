/*
 * Pairs a settable row choice with a score load that answers through a bool callback.
 */
namespace Anvilory.Framework.Foundation.Contracts.PlayGames;

/// <summary>A Play Games leaderboard.</summary>
public interface ILeaderboardGpgs
{
    LeaderboardType LeaderboardType { get; set; }

    void LoadLocalUserScore(Action<bool> callback);
}

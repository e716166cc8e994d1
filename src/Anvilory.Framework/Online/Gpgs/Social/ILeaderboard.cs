/*
 * Contract for a leaderboard query: set the board's id and filters, call LoadScores, then read the
 * rows from the board, since the callback carries only a bool.
 */
using Anvilory.Framework.Foundation.Contracts.PlayGames;


namespace Anvilory.Framework.Online.Gpgs.Social;

/// <summary>A leaderboard and its loaded scores.</summary>
public interface ILeaderboard
{
    string id { get; set; }

    UserScope userScope { get; set; }

    Range range { get; set; }

    LeaderboardTimeScope timeScope { get; set; }

    bool loading { get; }

    IScore? localUserScore { get; }

    uint maxRange { get; }

    IScore[] scores { get; }

    string title { get; }

    void SetUserFilter(string[] userIDs);

    void LoadScores(Action<bool> callback);
}

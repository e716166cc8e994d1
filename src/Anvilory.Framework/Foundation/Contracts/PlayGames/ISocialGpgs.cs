/*
 * Declares sign-in, permission and leaderboard calls; permission requests and score loads answer
 * through callbacks, while HasPermission and GetServerAuthCode return directly.
 */
namespace Anvilory.Framework.Foundation.Contracts.PlayGames;

/// <summary>Play Games sign-in, permissions and leaderboards.</summary>
public interface ISocialGpgs
{
    bool IsRequestedAuthCode { get; }

    /// <summary>
    /// The type is a struct, so the getter returns a copy: to change one field, edit the copy and
    /// assign it back.
    /// </summary>
    LeaderboardConfiguration LeaderboardConfiguration { get; set; }

    void Activate();

    void SignOut();

    string GetServerAuthCode();

    bool HasPermission(GooglePermission permission);

    void RequestPermission(GooglePermission permission, Action<bool> callback);

    void LoadScores(string leaderboardID, LeaderboardType leaderboardType, LeaderboardTimeScope timeScope, int rowCount, Action<IScoreGpgs[]> callback);
}

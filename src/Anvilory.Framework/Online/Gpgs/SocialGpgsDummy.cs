/*
 * Stands in for the Play Games platform behind the same interface without calling any plug-in.
 * Every method that takes a callback invokes it synchronously, on the caller's thread and before
 * returning, and skips a null one. Callers therefore get an answer to each request, but must cope
 * with it arriving before their next statement runs.
 */
using Anvilory.Framework.Foundation.Contracts.PlayGames;
using Anvilory.Framework.Online.Gpgs.Social;

namespace Anvilory.Framework.Online.Gpgs;

/// <summary>The social platform on stores without Play Games: loads call back null, requests call back false, nothing is shown.</summary>
public sealed class SocialGpgsDummy : IGpgsSocialPlatform
{
    private readonly LocalUserGpgsDummy user = new();

    public ILocalUser localUser => user;

    public LeaderboardConfiguration LeaderboardConfiguration { get; set; }

    public bool IsRequestedAuthCode => false;

    /// <summary>
    /// Doesn't touch SocialPlatforms.Active, which keeps the value it had.
    /// </summary>
    public void Activate()
    {
    }

    public void SignOut()
    {
    }

    public string GetServerAuthCode() => string.Empty;

    public bool HasPermission(GooglePermission permission) => false;

    public void RequestPermission(GooglePermission permission, Action<bool> callback) => callback?.Invoke(false);

    /// <summary>
    /// The null-forgiving mark only quiets the compiler: the callback really receives null, the
    /// same value SocialGpgs gives for an empty reply.
    /// </summary>
    public void LoadScores(string leaderboardID, LeaderboardType leaderboardType, LeaderboardTimeScope timeScope, int rowCount, Action<IScoreGpgs[]> callback) =>
        callback?.Invoke(null!);

    public void LoadUsers(string[] userIDs, Action<IUserProfile[]?> callback) => callback?.Invoke(null);

    public void ReportProgress(string achievementID, double progress, Action<bool> callback) => callback?.Invoke(false);

    public void LoadAchievementDescriptions(Action<IAchievementDescription[]?> callback) => callback?.Invoke(null);

    public void LoadAchievements(Action<IAchievement[]?> callback) => callback?.Invoke(null);

    /// <summary>
    /// Null here, as from CreateLeaderboard, means the feature is absent, so test the result before
    /// using it.
    /// </summary>
    public IAchievement? CreateAchievement() => null;

    public void ReportScore(long score, string board, Action<bool> callback) => callback?.Invoke(false);

    public void LoadScores(string leaderboardID, Action<IScore[]?> callback) => callback?.Invoke(null);

    public ILeaderboard? CreateLeaderboard() => null;

    public void ShowAchievementsUI()
    {
    }

    public void ShowLeaderboardUI()
    {
    }

    public void Authenticate(ILocalUser user, Action<bool> callback) => callback?.Invoke(false);

    /// <summary>
    /// The message is empty rather than null, matching the callback's non-nullable string.
    /// </summary>
    public void Authenticate(ILocalUser user, Action<bool, string> callback) => callback?.Invoke(false, string.Empty);

    public void LoadFriends(ILocalUser user, Action<bool> callback) => callback?.Invoke(false);

    public void LoadScores(ILeaderboard board, Action<bool> callback) => callback?.Invoke(false);

    public bool GetLoading(ILeaderboard board) => false;
}

/*
 * Loads a leaderboard's scores through SocialGpgs and keeps the latest result. LoadScores fills
 * scores and, when LeaderboardType is not CurrentPlayer, goes on to LoadLocalUserScore, which
 * fills localUserScore and makes the final callback. The loading flag spans both requests.
 */
using Anvilory.Framework.Foundation.Contracts.PlayGames;
using Anvilory.Framework.Foundation.Util;
using Anvilory.Framework.Online.Gpgs.Social;

namespace Anvilory.Framework.Online.Gpgs;

/// <summary>A Play Games leaderboard. Loads call back on the plug-in's thread, once per load.</summary>
public sealed class LeaderboardGpgs : ILeaderboard, ILeaderboardGpgs
{
    public LeaderboardGpgs(SocialGpgs? socialGpgs)
    {
        this.socialGpgs = socialGpgs;
    }

    public SocialGpgs? socialGpgs { get; }

    public string id { get; set; } = string.Empty;

    public string title => "Default";

    public uint maxRange => 25;

    public LeaderboardTimeScope timeScope { get; set; } = LeaderboardTimeScope.AllTime;

    /// <summary>
    /// Any value but CurrentPlayer makes LoadScores send a second request for the player's own
    /// score.
    /// </summary>
    public LeaderboardType LeaderboardType { get; set; } = LeaderboardType.CurrentPlayer;

    public bool loading { get; private set; }

    public IScore[] scores { get; private set; } = [];

    public IScore? localUserScore { get; private set; }

    public UserScope userScope
    {
        get => throw new NotImplementedException();
        set => throw new NotImplementedException();
    }

    public Social.Range range
    {
        get => throw new NotImplementedException();
        set => throw new NotImplementedException();
    }

    public void SetUserFilter(string[] userIDs) => throw new NotImplementedException();

    public void LoadScores(Action<bool> callback)
    {
        if (socialGpgs == null)
        {
            CustomDebug.LogError("Error: can't load scores!");
            callback?.Invoke(false);
            return;
        }

        loading = true;
        socialGpgs.LoadScores(id, LeaderboardType.CurrentPlayer, timeScope, -1, result =>
        {
            // A null and an empty result both count as failure, and the scores of an earlier load
            // are kept.
            if (result == null || result.Length == 0)
            {
                loading = false;
                callback?.Invoke(false);
                return;
            }

            scores = [.. result.Cast<IScore>()];
            if (LeaderboardType != LeaderboardType.CurrentPlayer)
            {
                // The callback is handed on and loading stays true until the second reply. The
                // caller then gets the second request's outcome, so false can arrive although
                // scores has been filled.
                LoadLocalUserScore(callback!);
                return;
            }

            loading = false;
            callback?.Invoke(true);
        });
    }

    public void LoadLocalUserScore(Action<bool> callback)
    {
        if (socialGpgs == null)
        {
            CustomDebug.LogError("Error: can't load local user scores!");
            callback?.Invoke(false);
            return;
        }

        socialGpgs.LoadScores(id, LeaderboardType.CurrentPlayer, timeScope, -1, result =>
        {
            // Only LoadScores sets this flag; a direct call to this method just clears it.
            loading = false;
            if (result != null && result.Length > 0)
            {
                // The first entry is taken as the player's score; an empty reply leaves the
                // earlier one in place.
                localUserScore = (IScore)result[0];
                callback?.Invoke(true);
                return;
            }

            callback?.Invoke(false);
        });
    }
}

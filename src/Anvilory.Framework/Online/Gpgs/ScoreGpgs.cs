/*
 * Carries one leaderboard score, either started blank for a given board or filled from the
 * plug-in's native score. Date, text, user id and rank are fixed at construction, while the board
 * id and value stay settable. ReportScore sends whatever those two hold at that moment through the
 * SocialGpgs given to the constructor.
 */
using Anvilory.Framework.Foundation.Contracts.PlayGames;
using Anvilory.Framework.Foundation.Util;
using Anvilory.Framework.Online.Gpgs.Social;

namespace Anvilory.Framework.Online.Gpgs;

/// <summary>A Play Games leaderboard score; the date is UTC.</summary>
public sealed class ScoreGpgs : IScore, IScoreGpgs
{
    public ScoreGpgs(string leaderboardID, SocialGpgs? socialGpgs)
    {
        this.leaderboardID = leaderboardID;
        this.socialGpgs = socialGpgs;
    }

    public ScoreGpgs(NativeScore native, string leaderboardID, SocialGpgs? socialGpgs)
        : this(leaderboardID, socialGpgs)
    {
        value = native.score;
        date = native.Date;
        // Null native strings become empty, so both text properties are non-null on either
        // construction path.
        formattedValue = native.displayScore ?? string.Empty;
        userID = native.playerId ?? string.Empty;
        rank = (int)native.rank;
    }

    public SocialGpgs? socialGpgs { get; }

    public string leaderboardID { get; set; }

    public long value { get; set; }

    public DateTime date { get; }

    public string formattedValue { get; } = string.Empty;

    public string userID { get; } = string.Empty;

    public int rank { get; }

    public void ReportScore(Action<bool> callback)
    {
        // Without a platform the callback gets false before this method returns.
        if (socialGpgs == null)
        {
            CustomDebug.LogError("Can't report score!!!");
            callback?.Invoke(false);
            return;
        }

        socialGpgs.ReportScore(value, leaderboardID, callback);
    }
}

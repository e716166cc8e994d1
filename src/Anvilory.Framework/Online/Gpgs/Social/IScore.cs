namespace Anvilory.Framework.Online.Gpgs.Social;

/// <summary>One leaderboard score; the date is UTC.</summary>
public interface IScore
{
    string leaderboardID { get; set; }

    long value { get; set; }

    DateTime date { get; }

    string formattedValue { get; }

    string userID { get; }

    int rank { get; }

    void ReportScore(Action<bool> callback);
}

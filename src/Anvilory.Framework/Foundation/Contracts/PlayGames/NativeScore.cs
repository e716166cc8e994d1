using System.Globalization;

namespace Anvilory.Framework.Foundation.Contracts.PlayGames;

/// <summary>A Play Games leaderboard score as the Java side reports it; the timestamp is in milliseconds since the Unix epoch.</summary>
public struct NativeScore
{
    public long score;
    public long timestampMillis;
    public string displayScore;
    public string playerId;
    public long rank;

    /// <summary>When the score was set, in UTC.</summary>
    public readonly DateTime Date => DateTime.UnixEpoch.AddMilliseconds(timestampMillis);

    public override readonly string ToString() => string.Format(
        CultureInfo.InvariantCulture,
        "[NativeScore] score={0}, timestampMillis={1}, displayScore={2}, playerId={3}, rank={4}.",
        score,
        timestampMillis,
        displayScore,
        playerId,
        rank);
}

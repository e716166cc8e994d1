using System.Globalization;

namespace Anvilory.Framework.Foundation.Contracts.PlayGames;

/// <summary>A Play Games achievement as the Java side reports it; the timestamp is in milliseconds since the Unix epoch.</summary>
public sealed class NativeAchievement
{
    public string id = string.Empty;
    public string name = string.Empty;
    public string description = string.Empty;
    public long xpValue;
    public AchievementState state;
    public AchievementType type;
    public long lastUpdatedTimestamp;
    public int currentSteps;
    public int totalSteps;
    public string revealedImageUri = string.Empty;
    public string unlockedImageUri = string.Empty;

    /// <summary>When the achievement last changed, in UTC.</summary>
    public DateTime LastReportedDate => DateTime.UnixEpoch.AddMilliseconds(lastUpdatedTimestamp);

    public override string ToString() => string.Format(
        CultureInfo.InvariantCulture,
        "[NativeAchievement] id={0}, name={1}, description={2}, xpValue={3}, state={4}, type={5}, lastUpdatedTimestamp={6}, steps={7}/{8}, revealedImageUri={9}, unlockedImageUri={10}.",
        id,
        name,
        description,
        xpValue,
        state,
        type,
        lastUpdatedTimestamp,
        currentSteps,
        totalSteps,
        revealedImageUri,
        unlockedImageUri);
}

/*
 * Holds one achievement, either created empty for the caller to fill in id and percentCompleted,
 * or copied from the plug-in's record with its progress worked out. ReportProgress sends those two
 * values through the SocialGpgs given at construction.
 */
using Anvilory.Framework.Foundation.Contracts.PlayGames;
using Anvilory.Framework.Foundation.Util;
using Anvilory.Framework.Online.Gpgs.Social;

namespace Anvilory.Framework.Online.Gpgs;

/// <summary>A Play Games achievement with its description and the local player's progress in percent.</summary>
public sealed class AchievementGpgs : IAchievement, IAchievementDescription, IAchievementGpgs
{
    public AchievementGpgs(SocialGpgs? socialGpgs)
    {
        this.socialGpgs = socialGpgs;
    }

    /// <summary>An achievement as the plug-in reported it; an incremental one's progress is its share of steps.</summary>
    public AchievementGpgs(NativeAchievement native, SocialGpgs? socialGpgs)
        : this(socialGpgs)
    {
        ArgumentNullException.ThrowIfNull(native);
        id = native.id;
        state = native.state;
        type = native.type;
        currentSteps = native.currentSteps;
        totalSteps = native.totalSteps;
        title = native.name;
        achievedDescription = native.description;
        // The plug-in's single description serves both states, so the text is the same before and
        // after unlocking.
        unachievedDescription = native.description;
        points = (int)native.xpValue;
        lastReportedDate = native.LastReportedDate;
        // IsIncremental and completed read type and state, so both must be assigned before this
        // point.
        if (IsIncremental)
        {
            // 3 of 12 steps gives 25. The cast to double matters, as integer division would make 3
            // / 12 zero, and a total of zero or less gives 0 rather than a division by zero.
            percentCompleted = totalSteps <= 0 ? 0 : currentSteps / (double)totalSteps * 100;
        }
        else
        {
            percentCompleted = completed ? 100 : 0;
        }
    }

    public SocialGpgs? socialGpgs { get; }

    public string id { get; set; } = string.Empty;

    public string title { get; } = string.Empty;

    public string achievedDescription { get; } = string.Empty;

    public string unachievedDescription { get; } = string.Empty;

    public int points { get; }

    /// <summary>
    /// Changing this does not alter state or completed, which stay as constructed.
    /// </summary>
    public double percentCompleted { get; set; }

    public DateTime lastReportedDate { get; }

    public Texture2D? image => null;

    public AchievementState state { get; }

    public AchievementType type { get; }

    public int currentSteps { get; }

    public int totalSteps { get; }

    public bool IsIncremental => type == AchievementType.Incremental;

    public bool hidden => state == AchievementState.Hidden;

    public bool completed => state == AchievementState.Unlocked;

    /// <exception cref="NotImplementedException">The achievement is incremental.</exception>
    public void ReportProgress(Action<bool> callback)
    {
        // The exception comes before any use of the callback, so callers must check IsIncremental
        // first.
        if (IsIncremental)
        {
            throw new NotImplementedException("Incremental achievements cannot report progress.");
        }

        if (socialGpgs == null)
        {
            // Without a platform the failure goes to the log and the callback, not to an
            // exception.
            CustomDebug.LogError("Can't report progress for achievement!");
            callback?.Invoke(false);
            return;
        }

        socialGpgs.ReportProgress(id, percentCompleted, callback);
    }
}

namespace Anvilory.Game.Contracts;

/// <summary>Counters kept for analytics; main thread.</summary>
public interface IAnalyticsDataService
{
    /// <summary>Counts one more start of the 0-based level.</summary>
    void IncreaseAttemptAtLevel(int levelIndex);
}

/*
 * Counts level attempts in the prefs store: the increment and the read both build their key from
 * the level index through the same method, so they meet on one counter, and a level without one
 * reads as 0.
 */
using System.Globalization;
using Anvilory.Game.Contracts;
using Anvilory.Game.Shell.Storage;

namespace Anvilory.Game.Shell.Analytics;

/// <summary>Attempts per level, stored under "level_attempts_" and the level index.</summary>
public sealed class AnalyticsDataServiceImpl(IPrefsService prefs) : IAnalyticsDataService
{
    public void IncreaseAttemptAtLevel(int levelIndex) => prefs.AddToCounter(GetLevelAttemptsPrefsKey(levelIndex), 1);

    public int GetAttemptsCountAtLevel(int levelIndex) => prefs.GetCounter(GetLevelAttemptsPrefsKey(levelIndex), 0);

    public static string GetLevelAttemptsPrefsKey(int levelIndex) =>
        string.Format(CultureInfo.InvariantCulture, "{0}{1}", PrefsKeys.Analytics.LevelAttemptsPrefix, levelIndex);
}

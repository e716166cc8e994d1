/*
 * Turns game happenings such as sessions, levels, unlocks, currency and play time into named
 * events with text parameters, which pass through Send to the analytics manager. SendSessionStart
 * sets the shared sessionId that later session-bound events carry, so it has to run before them.
 * Running totals are kept in the data state under the key constants, so they continue from the
 * stored value. Some senders thin their output: match counts go out only for chosen levels, and
 * soft currency only when a new whole chunk is reached.
 */
using System.Globalization;
using Anvilory.Framework.Analytics.Manager;
using Anvilory.Framework.Foundation.Contracts;
using Anvilory.Framework.Foundation.State;

namespace Anvilory.Framework.Analytics.Tracking;

/// <summary>
/// The framework's common analytics vocabulary: each sender builds one event and hands it to the analytics manager.
/// Senders run on the caller's thread; the counters live in the data state, so those senders belong on the main thread.
/// </summary>
public static partial class CommonEvents
{
    /// <summary>
    /// Spacing of the reported levels after the last entry of levelsToSend.
    /// </summary>
    public const int LevelsStep = 10;
    /// <summary>
    /// Inclusive: level 200 is still reported, 210 is not.
    /// </summary>
    public const int MaxLevelToSend = 200;
    public const int AdsChunkSize = 5;
    public const int SoftCurrencyChunkSize = 1000;

    /// <summary>
    /// These keys name stored values, so renaming one makes its counter start again from 0.
    /// </summary>
    public const string ShownInterstitialsKey = "analytics.shown_interstitials";
    public const string ShownRewardedVideosKey = "analytics.shown_rewardedVideos";
    public const string ShownAllAdsKey = "analytics.shown_interstitials_and_rewarded_videos";
    public const string EarnedSoftCurrencyKey = "analytics.earned_soft_currency";
    public const string SpentSoftCurrencyKey = "analytics.spent_soft_currency";
    /// <summary>
    /// Holds the number of whole chunks already reported, not an amount of currency;
    /// SendSoftCurrency compares against it to avoid repeats.
    /// </summary>
    public const string EarnedSoftCurrencyChunksKey = "analytics.earned_soft_currency_chunks";
    public const string SpentSoftCurrencyChunksKey = "analytics.spent_soft_currency_chunks";
    public const string UnlockedSkinsKey = "analytics.unlocked_skins";
    public const string UnlockedMiniGamesKey = "analytics.unlocked_mini_games";

    /// <summary>
    /// Must stay in ascending order: IsMatchCountLevel takes the last entry as the start of its
    /// regular steps.
    /// </summary>
    private static readonly int[] levelsToSend = [1, 3, 7, 10, 15, 20];
    /// <summary>
    /// Volatile because CommonGameAnalyticsTracker has the session end sent on the Java thread,
    /// which must see the id set by another thread.
    /// </summary>
    private static volatile string sessionId = string.Empty;

    /// <summary>The current session's id; empty until the first session start.</summary>
    public static string SessionId => sessionId;

    public static void SendSessionStart()
    {
        // The new id is stored before the event is built, so the start event already carries it.
        // It comes from local time: 1.5 seconds after 0001-01-01 would give "1500." followed by 17
        // zeros.
        sessionId = NewSessionId(EngineClock.Current.GetLocalNow().DateTime);
        Send("session_start", new() { ["session_id"] = sessionId });
    }

    /// <summary>
    /// Leaves sessionId in place, so events sent before the next start still belong to the finished
    /// session.
    /// </summary>
    public static void SendSessionFinish(int sessionLengthInSeconds) =>
        Send("session_finish", new() { ["time"] = Text(sessionLengthInSeconds), ["session_id"] = sessionId });

    public static void SendLevelStart(int levelNumber, string levelId, IReadOnlyDictionary<string, string>? optionalParameters = null)
    {
        var parameters = new Dictionary<string, string> { ["level_number"] = Text(levelNumber), ["session_id"] = sessionId };
        AddLevelId(parameters, levelId);
        // Added last, so the caller's parameters can replace the level id as well as the fixed
        // values.
        AddOptional(parameters, optionalParameters);
        Send("level_start", parameters);
    }

    /// <summary>
    /// The status is the enum member's name, for example "Fail", so renaming a LevelResult member
    /// changes the data sent.
    /// </summary>
    public static void SendLevelFinish(int levelNumber, int levelTimeInSeconds, LevelResult levelResult, string levelId, IReadOnlyDictionary<string, string>? optionalParameters = null)
    {
        var parameters = new Dictionary<string, string>
        {
            ["level_number"] = Text(levelNumber),
            ["time"] = Text(levelTimeInSeconds),
            ["status"] = levelResult.ToString(),
            ["session_id"] = sessionId,
        };
        AddLevelId(parameters, levelId);
        AddOptional(parameters, optionalParameters);
        Send("level_finish", parameters);
    }

    /// <summary>
    /// The level number itself is sent as the count; levels refused by IsMatchCountLevel send
    /// nothing.
    /// </summary>
    public static void SendMatchesCount(int levelNumber)
    {
        if (IsMatchCountLevel(levelNumber))
        {
            Send("matches_count", new() { ["count"] = Text(levelNumber) });
        }
    }

    public static void SendSubLevelStart(int levelNumber, int subLevelNumber, string levelId)
    {
        var parameters = new Dictionary<string, string>
        {
            ["sublevel_number"] = Text(subLevelNumber),
            ["level_number"] = Text(levelNumber),
            ["session_id"] = sessionId,
        };
        AddLevelId(parameters, levelId);
        Send("sublevel_start", parameters);
    }

    public static void SendSubLevelFinish(int levelNumber, int subLevelNumber, int matchTimeInSeconds, LevelResult matchResult, string levelId)
    {
        var parameters = new Dictionary<string, string>
        {
            ["sublevel_number"] = Text(subLevelNumber),
            ["time"] = Text(matchTimeInSeconds),
            ["status"] = matchResult.ToString(),
            ["level_number"] = Text(levelNumber),
            ["session_id"] = sessionId,
        };
        AddLevelId(parameters, levelId);
        Send("sublevel_finish", parameters);
    }

    /// <summary>
    /// The unlock type also goes out by member name, so "DailyGift" is the text received.
    /// </summary>
    public static void SendUnlockContent(int levelNumber, UnlockType unlockType, string contentCategory, string contentName) =>
        Send("unlock_content", new()
        {
            ["level_number"] = Text(levelNumber),
            ["unlock_type"] = unlockType.ToString(),
            ["category"] = contentCategory,
            ["name"] = contentName,
            ["session_id"] = sessionId,
        });

    public static void SendEarnedSoftCurrency(int amount) =>
        SendSoftCurrency("earned_soft_currency", EarnedSoftCurrencyKey, EarnedSoftCurrencyChunksKey, amount);

    public static void SendSpentSoftCurrency(int amount) =>
        SendSoftCurrency("spent_soft_currency", SpentSoftCurrencyKey, SpentSoftCurrencyChunksKey, amount);

    /// <summary>
    /// Sent on every call with the new total, without the thinning used for ads and currency.
    /// </summary>
    public static void SendSkinUnlocking() => Send("skins_unlocked", new() { ["count"] = Text(Advance(UnlockedSkinsKey)) });

    public static void SendMiniGameUnlock() => Send("mini_games_unlocked", new() { ["count"] = Text(Advance(UnlockedMiniGamesKey)) });

    /// <summary>
    /// Keeps no total of its own: the minutes are passed on as given by the caller, such as
    /// PlaytimeTimer.
    /// </summary>
    public static void SendPlaytime(int minutes) => Send("playtime", new() { ["count"] = Text(minutes) });

    /// <summary>Milliseconds from 0001-01-01 to the given local time, with the fraction, in fixed-point form.</summary>
    internal static string NewSessionId(DateTime localNow) =>
        TimeSpan.FromTicks(localNow.Ticks).TotalMilliseconds.ToString("F17", CultureInfo.InvariantCulture);

    /// <summary>
    /// Accepts the listed levels, then 30, 40 and so on up to 200. Level 25 fails because 25 - 20
    /// leaves 5 when divided by 10.
    /// </summary>
    internal static bool IsMatchCountLevel(int levelNumber) =>
        levelsToSend.Contains(levelNumber)
        || (levelNumber > levelsToSend[^1] && levelNumber <= MaxLevelToSend && (levelNumber - levelsToSend[^1]) % LevelsStep == 0);

    /// <summary>
    /// Clears only the id; the stored counters keep their values.
    /// </summary>
    internal static void ResetSession() => sessionId = string.Empty;

    /// <summary>
    /// Reports the total rounded down to a whole chunk, once per new highest chunk. From a total of
    /// 950, adding 1200 gives 2150 and sends one event with 2000, though two chunks were crossed;
    /// adding 500 more gives 2650 and sends nothing.
    /// </summary>
    private static void SendSoftCurrency(string eventName, string totalKey, string chunksKey, int amount)
    {
        IDataStateService state = DataStateService.Instance;
        int total = state.Get(totalKey, 0) + amount;
        state.Set(totalKey, total, true);
        int chunks = total / SoftCurrencyChunkSize;
        // Strictly greater, so a total that falls and climbs back does not report the same chunk
        // again.
        if (chunks > state.Get(chunksKey, 0))
        {
            // Stored before sending, so a failure in the send does not cause the chunk to be
            // reported twice.
            state.Set(chunksKey, chunks, true);
            Send(eventName, new() { ["amount"] = Text(chunks * SoftCurrencyChunkSize) });
        }
    }

    /// <summary>
    /// A missing key reads as 0, so the first call returns 1. Read and write are separate steps,
    /// and calls from two threads at once could lose a count.
    /// </summary>
    private static int Advance(string key)
    {
        IDataStateService state = DataStateService.Instance;
        int count = state.Get(key, 0) + 1;
        state.Set(key, count, true);
        return count;
    }

    private static void AddLevelId(Dictionary<string, string> parameters, string levelId)
    {
        // Without an id the parameter is left out altogether, not sent as empty text.
        if (!string.IsNullOrEmpty(levelId))
        {
            parameters["level_id"] = levelId;
        }
    }

    // A key that repeats a fixed one replaces its value: the caller's value wins.
    private static void AddOptional(Dictionary<string, string> parameters, IReadOnlyDictionary<string, string>? optionalParameters)
    {
        if (optionalParameters == null)
        {
            return;
        }

        foreach (KeyValuePair<string, string> pair in optionalParameters)
        {
            parameters[pair.Key] = pair.Value;
        }
    }

    /// <summary>
    /// Invariant, so the number's text does not depend on the device's culture.
    /// </summary>
    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// With no manager the event is dropped here and not kept for later, while any counter advanced
    /// by the sender keeps its new value.
    /// </summary>
    private static void Send(string eventName, Dictionary<string, string>? parameters) => AnalyticsManager.Instance?.SendEvent(eventName, parameters!);
}

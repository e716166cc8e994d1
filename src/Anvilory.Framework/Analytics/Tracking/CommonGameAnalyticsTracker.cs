using System.Globalization;
using Anvilory.Framework.Foundation.Native;
using Anvilory.Framework.Foundation.State;

namespace Anvilory.Framework.Analytics.Tracking;

/// <summary>
/// The game-wide tracking started once per run when the analytics services are up: the retention event, play time,
/// and a session per stay in the foreground. Started on the main thread; the session end is sent on the Java thread.
/// </summary>
public static class CommonGameAnalyticsTracker
{
    public const string FirstLaunchKey = "first_launch";
    public const string RetentionEventFormat = "retention_{0}";
    public const int FirstDayRetentionHoursOffset = 4;
    public const string PlaytimeTimerName = "PlaytimeTimer";

    private static readonly int[] retentionsDays = [1, 2, 3, 5, 7];
    private static float sessionStartTimeInSeconds;
    private static bool isStarted;

    /// <summary>Whether the tracking has started in this run.</summary>
    public static bool IsStarted => isStarted;

    public static void Initialize()
    {
        if (isStarted)
        {
            return;
        }

        isStarted = true;
        TrySendRetentionEvent(EngineClock.Current.GetLocalNow().DateTime);

        var timerObject = new GameObject(PlaytimeTimerName);
        EngineObject.DontDestroyOnLoad(timerObject);
        timerObject.AddComponent<PlaytimeTimer>().OnPlaytimeShouldBeSent += CommonEvents.SendPlaytime;

        CommonEvents.SendSessionStart();
        QoApplicationStateRegister.OnApplicationEnteredBackground += OnApplicationEnteredBackground;
    }

    /// <summary>1, 2, 3, 5 or 7 when that many calendar days have begun since the first launch (at least 4 hours ago); else -1.</summary>
    internal static int CurrentRetentionDay(DateTime localNow) =>
        TryReadFirstLaunch(out DateTime firstLaunch) ? RetentionDay(firstLaunch, localNow) : -1;

    internal static void TrySendRetentionEvent(DateTime localNow)
    {
        bool known = TryReadFirstLaunch(out DateTime firstLaunch);
        int day = known ? RetentionDay(firstLaunch, localNow) : -1;
        string name = string.Format(CultureInfo.InvariantCulture, RetentionEventFormat, day);
        if (day != -1 && !CustomPlayerPrefs.GetBool(name))
        {
            Manager.AnalyticsManager.Instance?.SendEvent(name, null!);
            CustomPlayerPrefs.SetBool(name, true);
        }
        else if (!known)
        {
            CustomPlayerPrefs.SetDateTime(FirstLaunchKey, localNow, true);
        }
    }

    private static int RetentionDay(DateTime firstLaunch, DateTime localNow)
    {
        if (localNow - firstLaunch < TimeSpan.FromHours(FirstDayRetentionHoursOffset))
        {
            return -1;
        }

        int days = (int)(localNow - firstLaunch.Date).TotalDays;
        return retentionsDays.Contains(days) ? days : -1;
    }

    // A stored value that does not read as a date counts as absent (and is replaced), so it cannot stop the tracking.
    private static bool TryReadFirstLaunch(out DateTime firstLaunch)
    {
        firstLaunch = default;
        if (!CustomPlayerPrefs.HasKey(FirstLaunchKey))
        {
            return false;
        }

        try
        {
            firstLaunch = CustomPlayerPrefs.GetDateTime(FirstLaunchKey, CustomPlayerPrefs.DEFAULT_DATE_TIME);
        }
        catch (Exception e) when (e is FormatException or OverflowException or ArgumentException)
        {
            Log.Warning("[Analytics] The stored first launch \"" + FirstLaunchKey + "\" is not a date and is taken as absent: " + e.Message);
            return false;
        }

        return firstLaunch != CustomPlayerPrefs.DEFAULT_DATE_TIME;
    }

    internal static void Reset()
    {
        QoApplicationStateRegister.OnApplicationEnteredBackground -= OnApplicationEnteredBackground;
        sessionStartTimeInSeconds = 0f;
        isStarted = false;
    }

    private static void OnApplicationEnteredBackground(bool isEnteredBackground)
    {
        if (isEnteredBackground)
        {
            CommonEvents.SendSessionFinish((int)(Time.RealtimeSinceStartup - sessionStartTimeInSeconds));
            return;
        }

        sessionStartTimeInSeconds = Time.RealtimeSinceStartup;
        CommonEvents.SendSessionStart();
    }
}

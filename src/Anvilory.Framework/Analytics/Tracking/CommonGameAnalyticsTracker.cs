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
        TrySendRetentionEvent(DateTime.Now);

        var timerObject = new GameObject(PlaytimeTimerName);
        EngineObject.DontDestroyOnLoad(timerObject);
        timerObject.AddComponent<PlaytimeTimer>().OnPlaytimeShouldBeSent += CommonEvents.SendPlaytime;

        CommonEvents.SendSessionStart();
        QoApplicationStateRegister.OnApplicationEnteredBackground += OnApplicationEnteredBackground;
    }

    /// <summary>1, 2, 3, 5 or 7 when that many calendar days have begun since the first launch (at least 4 hours ago); else -1.</summary>
    internal static int CurrentRetentionDay(DateTime localNow)
    {
        if (!CustomPlayerPrefs.HasKey(FirstLaunchKey))
        {
            return -1;
        }

        DateTime firstLaunch = CustomPlayerPrefs.GetDateTime(FirstLaunchKey);
        if (localNow - firstLaunch < TimeSpan.FromHours(FirstDayRetentionHoursOffset))
        {
            return -1;
        }

        int days = (int)(localNow - firstLaunch.Date).TotalDays;
        return retentionsDays.Contains(days) ? days : -1;
    }

    internal static void TrySendRetentionEvent(DateTime localNow)
    {
        int day = CurrentRetentionDay(localNow);
        string name = string.Format(CultureInfo.InvariantCulture, RetentionEventFormat, day);
        if (day != -1 && !CustomPlayerPrefs.GetBool(name))
        {
            Manager.AnalyticsManager.Instance?.SendEvent(name, null!);
            CustomPlayerPrefs.SetBool(name, true);
        }
        else if (!CustomPlayerPrefs.HasKey(FirstLaunchKey))
        {
            CustomPlayerPrefs.SetDateTime(FirstLaunchKey, localNow, true);
        }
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

/*
 * Checks how game analytics turns stored dates, application visibility and play time into events.
 * The recording manager is registered as the analytics service, so what the tracker sends lands in
 * one recorder. Tests seed stored preferences first, then call the tracker or advance host frames,
 * and finally read the recorder or the preferences back. Visibility changes also pass through the
 * Java thread, which must be waited for before results are read.
 */
using System.Globalization;
using Anvilory.Framework.Analytics.Tracking;
using Anvilory.Framework.Foundation.Container;
using Anvilory.Framework.Foundation.Contracts.Analytics;
using Anvilory.Framework.Foundation.Scheduling;
using Anvilory.Framework.Foundation.State;
using Anvilory.Framework.Tests.Foundation.Native;
using Anvilory.Platform.Android;
using Anvilory.Platform.Jni;

namespace Anvilory.Framework.Tests.Analytics.Tracking;

public sealed class CommonGameAnalyticsTrackerTests : IDisposable
{
    private readonly BridgeTestHost test = new();
    private readonly RecordingAnalyticsManager manager = new();

    /// <summary>
    /// xunit builds a new instance per test, so this set-up runs again each time, after the field
    /// initialisers have created the host and the recorder.
    /// </summary>
    public CommonGameAnalyticsTrackerTests()
    {
        ThreadDispatcher.Initialize();
        _ = Scheduler.Instance;
        Services.CreateServiceSingleton<IAnalyticsManager, RecordingAnalyticsManager>(manager);
    }

    public void Dispose() => test.Dispose();

    [Fact]
    public void FirstRunRecordsTheFirstLaunchAndSendsNoRetention()
    {
        DateTime now = new(2026, 3, 18, 23, 0, 0, DateTimeKind.Local);

        CommonGameAnalyticsTracker.TrySendRetentionEvent(now);

        Assert.Empty(manager.All);
        Assert.Equal(now, CustomPlayerPrefs.GetDateTime(CommonGameAnalyticsTracker.FirstLaunchKey));
    }

    /// <summary>
    /// A result of -1 means no retention day. Date and elapsed time both count: 23:00 to 01:30
    /// crosses midnight but lasts 2.5 hours, giving -1, while 03:30 makes 4.5 hours and gives 1.
    /// Days are calendar days, so the 18th at 10:00 to the 21st at 09:00 is 3, although 72 hours
    /// have not passed.
    /// </summary>
    [Theory]
    [InlineData("2026-03-18T10:00", "2026-03-19T15:00", 1)]
    [InlineData("2026-03-18T23:00", "2026-03-19T01:30", -1)]
    [InlineData("2026-03-18T23:00", "2026-03-19T03:30", 1)]
    [InlineData("2026-03-18T10:00", "2026-03-18T20:00", -1)]
    [InlineData("2026-03-18T10:00", "2026-03-21T09:00", 3)]
    [InlineData("2026-03-18T10:00", "2026-03-22T12:00", -1)]
    [InlineData("2026-03-18T10:00", "2026-03-24T12:00", -1)]
    [InlineData("2026-03-18T10:00", "2026-03-25T12:00", 7)]
    public void RetentionDayCountsCalendarDaysAfterFourHours(string firstLaunch, string now, int day)
    {
        CustomPlayerPrefs.SetDateTime(CommonGameAnalyticsTracker.FirstLaunchKey, Local(firstLaunch));

        Assert.Equal(day, CommonGameAnalyticsTracker.CurrentRetentionDay(Local(now)));
    }

    [Fact]
    public void ARetentionEventGoesOutOnceWithoutParameters()
    {
        CustomPlayerPrefs.SetDateTime(CommonGameAnalyticsTracker.FirstLaunchKey, Local("2026-03-18T10:00"));

        CommonGameAnalyticsTracker.TrySendRetentionEvent(Local("2026-03-19T15:00"));
        // Still retention day 1 an hour later, so this call must add nothing to the recorder.
        CommonGameAnalyticsTracker.TrySendRetentionEvent(Local("2026-03-19T16:00"));

        RecordingAnalyticsManager.Sent sent = Assert.Single(manager.All);
        Assert.Equal("retention_1", sent.Name);
        Assert.Null(sent.Parameters);
        Assert.True(CustomPlayerPrefs.GetBool("retention_1"));
    }

    [Fact]
    public void SessionsFollowTheApplicationLeavingAndReturning()
    {
        test.Host.RunFrames(30);
        CommonGameAnalyticsTracker.Initialize();
        // A repeated call must not open a second session, hence the single session_start below.
        CommonGameAnalyticsTracker.Initialize();
        string firstSession = CommonEvents.SessionId;
        Assert.Single(manager.All, s => s.Name == "session_start");
        Assert.NotNull(GameObject.Find(CommonGameAnalyticsTracker.PlaytimeTimerName)?.GetComponent<PlaytimeTimer>());

        QoActivityPlugin.PostVisibilityChanged(false);
        BridgeTestHost.WaitForJavaThread();
        RecordingAnalyticsManager.Sent finish = manager.Only("session_finish");
        // The finish event is sent on the Java thread itself, before another frame runs; the new
        // session below is counted after a host step.
        Assert.Equal(JavaThread.ManagedThreadId, finish.ThreadId);
        Assert.Equal(((int)Time.RealtimeSinceStartup).ToString(CultureInfo.InvariantCulture), finish["time"]);
        Assert.Equal(firstSession, finish["session_id"]);

        QoActivityPlugin.PostVisibilityChanged(true);
        BridgeTestHost.WaitForJavaThread();
        test.Host.Step();
        Assert.Equal(2, manager.All.Count(s => s.Name == "session_start"));
        Assert.NotEqual(firstSession, CommonEvents.SessionId);
    }

    /// <summary>
    /// The second value is too large for a long; the third is long.MaxValue, which fits a long but
    /// lies beyond DateTime.MaxValue.Ticks.
    /// </summary>
    [Theory]
    [InlineData("not a date")]
    [InlineData("99999999999999999999999")]
    [InlineData("9223372036854775807")]
    public void AStoredFirstLaunchThatIsNotADateCountsAsAbsent(string stored)
    {
        PlayerPrefs.SetString(CommonGameAnalyticsTracker.FirstLaunchKey, stored);
        test.Host.RunFrames(3);

        CommonGameAnalyticsTracker.Initialize();

        Assert.Single(manager.All, s => s.Name == "session_start");
        Assert.DoesNotContain(manager.All, s => s.Name.StartsWith("retention_", StringComparison.Ordinal));
        DateTime replaced = CustomPlayerPrefs.GetDateTime(CommonGameAnalyticsTracker.FirstLaunchKey);
        // A difference under a minute shows that the unreadable value was overwritten with the
        // current time.
        Assert.True(EngineClock.Current.GetLocalNow().DateTime - replaced < TimeSpan.FromMinutes(1));
        Assert.Single(test.Log.Messages(LogLevel.Warning), m => m.Contains(CommonGameAnalyticsTracker.FirstLaunchKey, StringComparison.Ordinal));
    }

    [Fact]
    public void PlaytimeAddsThirtySecondStepsAndSendsEveryFifthMinute()
    {
        var timer = new GameObject("timer").AddComponent<PlaytimeTimer>();
        var minutes = new List<int>();
        timer.OnPlaytimeShouldBeSent += minutes.Add;
        CustomPlayerPrefs.SetInt(PlaytimeTimer.PlaytimeSecondsKey, 240);
        // Raised so that the 45 second frame is not clamped to a shorter delta.
        Time.MaximumDeltaTime = 60f;

        // 45 seconds complete one step, 240 to 270, and the spare 15 are dropped: if they were
        // carried over, the next 29 would complete another step. 29 + 1 then give 300 seconds,
        // which is minute 5.
        test.Host.Step(45f);
        Assert.Equal(270, PlayerPrefs.GetInt(PlaytimeTimer.PlaytimeSecondsKey, 0));
        test.Host.Step(29f);
        Assert.Empty(minutes);
        test.Host.Step(1f);

        Assert.Equal(300, PlayerPrefs.GetInt(PlaytimeTimer.PlaytimeSecondsKey, 0));
        Assert.Equal([5], minutes);
    }

    /// <summary>
    /// Parsing text without an offset gives an unspecified kind; this marks it local without
    /// shifting the clock time.
    /// </summary>
    private static DateTime Local(string text) => DateTime.SpecifyKind(DateTime.Parse(text, CultureInfo.InvariantCulture), DateTimeKind.Local);
}

using Anvilory.Framework.Foundation.Container;
using Anvilory.Framework.Foundation.Contracts.Online;
using Anvilory.Framework.Foundation.State;
using Anvilory.Framework.Online.Notifications;
using Anvilory.Framework.Tests.Foundation.Native;
using Anvilory.Platform.Android;
using Anvilory.Platform.Notifications;

namespace Anvilory.Framework.Tests.Online.Notifications;

public sealed class NotificationManagerTests : IDisposable
{
    private static readonly DateTime now = new(2025, 3, 10, 8, 0, 0, DateTimeKind.Local);
    private static readonly DateTime tomorrow = now.Date.AddDays(1);

    private readonly BridgeTestHost bridge = new();
    private readonly NotificationManager manager = new(() => now);

    public void Dispose() => bridge.Dispose();

    [Theory]
    [InlineData(23, 30, 1, 10, 30)]
    [InlineData(22, 0, 1, 10, 0)]
    [InlineData(7, 15, 0, 10, 15)]
    [InlineData(0, 5, 0, 10, 5)]
    [InlineData(14, 0, 0, 14, 0)]
    [InlineData(10, 0, 0, 10, 0)]
    [InlineData(21, 59, 0, 21, 59)]
    public void DatesOutsideTheDaytimeWindowMoveToTen(int hour, int minute, int dayShift, int expectedHour, int expectedMinute)
    {
        DateTime moved = manager.VerifyDate(tomorrow.AddHours(hour).AddMinutes(minute));

        Assert.Equal(tomorrow.AddDays(dayShift).AddHours(expectedHour).AddMinutes(expectedMinute), moved);
    }

    [Fact]
    public void MovedDateTakesTheFirstFreeHourOrIsRefusedWhenTheDayIsFull()
    {
        Assert.True(Register("ten", tomorrow.AddHours(10)));
        Assert.Equal(tomorrow.AddHours(11).AddMinutes(15), manager.VerifyDate(tomorrow.AddHours(7).AddMinutes(15)));

        for (int hour = 11; hour <= 21; hour++)
        {
            Assert.True(Register("h" + hour, tomorrow.AddHours(hour)));
        }

        Assert.Equal(tomorrow.AddHours(10).AddMinutes(15), manager.VerifyDate(tomorrow.AddHours(7).AddMinutes(15)));
        Assert.False(Register("early", tomorrow.AddHours(7).AddMinutes(15)));
        Assert.Contains("Time between notifications less, then minimal, notification early won't be set!", bridge.Log.Messages(LogLevel.Warning));
    }

    [Fact]
    public void DateInsideTheWindowIsNeverMovedButRefusedWhenTooClose()
    {
        Assert.True(Register("a", tomorrow.AddHours(14).AddMinutes(30)));

        Assert.False(Register("b", tomorrow.AddHours(14)));
        Assert.False(manager.RegisteredNotificationsIdentifiers.ContainsKey("b"));
    }

    [Fact]
    public void RefusedRegistrationsReturnFalse()
    {
        Assert.True(Register("dup", tomorrow.AddHours(12)));
        Assert.False(Register("dup", tomorrow.AddHours(15)));
        Assert.Contains("Notification id already exists, notification dup won't be set!", bridge.Log.Messages(LogLevel.Warning));

        int warnings = bridge.Log.Messages(LogLevel.Warning).Count();
        Assert.False(Register("none", tomorrow.AddHours(16), days: 0));
        Assert.Equal(warnings, bridge.Log.Messages(LogLevel.Warning).Count());

        Assert.False(Register("past", now.AddHours(-30)));
        Assert.False(Register("far", now.AddYears(1).Date.AddHours(12)));
        Assert.Contains("Notification date is to big, notification far won't be set!", bridge.Log.Messages(LogLevel.Warning));
        Assert.Equal(["dup"], manager.RegisteredNotificationsIdentifiers.Keys);
    }

    [Fact]
    public void BackgroundHandsAcceptedDaysToTheSystemAndForegroundCancelsThem()
    {
        Start();
        Assert.True(Register("blocker", tomorrow.AddDays(1).AddHours(12).AddMinutes(30)));
        Assert.True(Register("daily", tomorrow.AddHours(12), days: 3, title: string.Empty, intent: "open:shop"));

        ToBackground();
        List<ScheduledNotification> pending = [.. DeviceNotificationCenter.Pending.Where(n => n.Notification.Text == "daily text")];
        Assert.Equal([tomorrow.AddHours(12), tomorrow.AddDays(2).AddHours(12)], pending.Select(n => n.Notification.FireTime));
        ScheduledNotification first = pending[0];
        Assert.Equal(EngineNotificationSettings.NotificationChannelId, first.ChannelId);
        Assert.Equal(Application.ProductName, first.Notification.Title);
        Assert.Equal("open:shop", first.Notification.IntentData);
        Assert.Equal(("app_icon_small", "app_icon_large"), (first.Notification.SmallIcon, first.Notification.LargeIcon));
        Assert.Equal(TimeSpan.Zero, first.Notification.RepeatInterval);
        Assert.Equal(pending.Select(n => n.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)), manager.RegisteredNotificationsIdentifiers["daily"]);

        ScheduledNotification fired = Assert.Single(DeviceNotificationCenter.FireDue(tomorrow.AddHours(13)));
        Assert.Equal(first.Id, fired.Id);

        ToForeground();
        Assert.Empty(DeviceNotificationCenter.Pending);
        Assert.Equal(2, manager.RegisteredNotificationsIdentifiers.Count);

        // Each background sends the registrations again; the identifier list keeps growing.
        ToBackground();
        Assert.Equal(2, DeviceNotificationCenter.Pending.Count(n => n.Notification.Text == "daily text"));
        Assert.Equal(4, manager.RegisteredNotificationsIdentifiers["daily"].Count);

        manager.UnregisterLocalNotification("daily");
        Assert.Equal(["blocker text"], DeviceNotificationCenter.Pending.Select(n => n.Notification.Text));
        Assert.False(manager.RegisteredNotificationsIdentifiers.ContainsKey("daily"));
        Assert.True(Register("daily", tomorrow.AddHours(12)));
    }

    [Fact]
    public void DisabledOrClearedNotificationsSendNothing()
    {
        Start();
        Assert.True(Register("a", tomorrow.AddHours(12)));
        manager.AreNotificationsEnabled = false;
        Assert.False(CustomPlayerPrefs.GetBool(NotificationManager.AreNotificationsEnabledKey, true));

        ToBackground();
        Assert.Empty(DeviceNotificationCenter.Pending);

        ToForeground();
        manager.AreNotificationsEnabled = true;
        manager.ClearAllNotifications();
        ToBackground();
        Assert.Empty(DeviceNotificationCenter.Pending);
        Assert.Empty(manager.RegisteredNotificationsIdentifiers);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void StartUpCompletesAndRegistersTheChannelOnlyWhenEnabled(bool enabled)
    {
        CustomPlayerPrefs.SetBool(NotificationManager.AreNotificationsEnabledKey, enabled);
        int cancelsBefore = DeviceNotificationCenter.CancelAllCount;

        Start();

        Assert.Equal(enabled, manager.AreNotificationsEnabled);
        Assert.Equal(enabled ? 1 : 0, DeviceNotificationCenter.Channels.Count);
        Assert.Equal(enabled ? cancelsBefore + 1 : cancelsBefore, DeviceNotificationCenter.CancelAllCount);
        if (enabled)
        {
            DeviceNotificationChannel channel = DeviceNotificationCenter.Channels[0];
            Assert.Equal(("default_channel", "Application Notifications", "All application android notifications"), (channel.Id, channel.Name, channel.Description));
            Assert.Equal((NotificationImportance.Default, LockScreenVisibility.Private), (channel.Importance, channel.LockScreenVisibility));
            Assert.False(channel.CanShowBadge || channel.EnableLights || channel.EnableVibration || channel.CanBypassDnd);
        }
    }

    private void Start()
    {
        bool completed = false;
        manager.InitializeService(new ServiceContainer(), () => completed = true, (_, _) => Assert.Fail("no error"));
        Assert.True(completed);
    }

    private bool Register(string id, DateTime fireDate, int days = 1, string title = "Title", string intent = "") =>
        manager.RegisterLocalNotification(new NotificationData(id, id + " text", fireDate, days, title, intent));

    private static void ToBackground()
    {
        QoActivityPlugin.PostVisibilityChanged(false);
        BridgeTestHost.WaitForJavaThread();
    }

    private void ToForeground()
    {
        QoActivityPlugin.RaiseVisibilityChanged(true);
        for (int i = 0; i < 3; i++)
        {
            bridge.Host.Step();
        }
    }
}

using System.Globalization;
using Anvilory.Framework.Online.Notifications.Obsolete;
using Anvilory.Framework.Tests.Foundation.Native;
using Anvilory.Platform.Jni;
using Anvilory.Platform.Notifications;

namespace Anvilory.Framework.Tests.Online.Notifications;

public sealed class QoNotificationManagerTests : IDisposable
{
    private static readonly DateTime fireDate = new(2025, 6, 1, 18, 45, 10);

    private readonly BridgeTestHost bridge = new();

    public void Dispose()
    {
        bridge.Dispose();
        Anvilory.Framework.Foundation.Util.ScriptableSingleton<QoNotificationSettings>.ResetInstance();
    }

    [Fact]
    public void BuilderFillsDefaultsChecksRequiredFieldsInOrderAndHandsOutCopies()
    {
        var builder = new NotificationDataBuilder();
        Assert.Equal("Key", Assert.Throws<ArgumentNullException>(() => builder.Build()).ParamName);
        builder.SetTitle("t");
        Assert.Equal("Key", Assert.Throws<ArgumentNullException>(() => builder.Build()).ParamName);
        builder.SetKey("k");
        Assert.Equal("Id", Assert.Throws<ArgumentNullException>(() => builder.Build()).ParamName);

        NotificationData built = builder.SetId("i").Build();
        Assert.Equal(("k", "i", "t", 1), (built.Key, built.Id, built.Title, built.DaysRepeat));
        Assert.Equal(DateTime.MinValue, built.FireDate);
        Assert.Null(built.Description);

        builder.SetTitle("changed").SetDaysRepeat(5).SetDescription("d").SetFireDate(fireDate).SetCustomViewFactoryClassName("com.x.Factory");
        Assert.Equal(("t", 1, null), (built.Title, built.DaysRepeat, built.Description));
        NotificationData second = builder.Build();
        Assert.Equal(("changed", 5, "d", fireDate, "com.x.Factory"), (second.Title, second.DaysRepeat, second.Description, second.FireDate, second.CustomViewFactoryClassName));
    }

    [Fact]
    public void SchedulesPassTwelveArgumentsWithTheSettingsOnceInitialized()
    {
        QoNotificationManager.ScheduleLocalNotification("daily", "n1", "Title", "Text", fireDate, 3);
        Assert.Equal(
            new object?[] { "daily", "n1", null, null, null, "Title", 0, "Text", 0, fireDate.ToString("G", CultureInfo.CurrentCulture), 3, null },
            QoNotificationManagerPlugin.Scheduled[0]);

        QoNotificationSettings settings = QoNotificationSettings.Instance;
        settings.notificationIconTexture = new Texture2D(1, 1) { Name = "notification_icon" };
        settings.viewBackgroundTexture = new Texture2D(1, 1) { Name = "view_background" };
        settings.titleColor = new Color32(0x11, 0x22, 0x33, 0x80);
        QoNotificationManager.Init();
        Assert.Equal(1, QoNotificationManagerPlugin.InitCount);

        QoNotificationManager.ScheduleLocalNotification(new NotificationDataBuilder().SetKey("weekly").SetId("n2").SetTitle("T").SetDescription("D").SetFireDate(fireDate).SetDaysRepeat(7).SetCustomViewFactoryClassName("com.x.Factory").Build());
        IReadOnlyList<object?> args = QoNotificationManagerPlugin.Scheduled[1];
        Assert.Equal(
            new object?[] { "weekly", "n2", "notification_icon", null, "view_background", "T", unchecked((int)0x80112233), "D", unchecked((int)0xFF000000), fireDate.ToString("G", CultureInfo.CurrentCulture), 7, "com.x.Factory" },
            args);

        QoNotificationManager.CancelAllLocalNotification("daily");
        Assert.Equal(["weekly"], QoNotificationManagerPlugin.Scheduled.Select(a => (string?)a[0]));
        Assert.Single(JavaRuntime.CallsOf(QoNotificationManagerPlugin.ClassName, QoNotificationManager.MethodCancelAllLocalNotificationWithKey));
    }
}

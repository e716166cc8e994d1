using System.Globalization;
using Anvilory.Platform.Notifications;

namespace Anvilory.Framework.Online.Notifications;

/// <summary>Thin adapter over the device's local-notification system, on its one channel. Any thread.</summary>
public static class EngineNotificationManager
{
    public static void Initialize(Action? onComplete)
    {
        RegisterNotificationChannel();
        onComplete?.Invoke();
    }

    public static void RegisterNotificationChannel()
    {
        DeviceNotificationCenter.RegisterNotificationChannel(new DeviceNotificationChannel(
            EngineNotificationSettings.NotificationChannelId,
            EngineNotificationSettings.NotificationChannelName,
            EngineNotificationSettings.NotificationChannelDescription,
            NotificationImportance.Default,
            CanShowBadge: false,
            EnableLights: false,
            EnableVibration: false,
            CanBypassDnd: false,
            LockScreenVisibility.Private));
    }

    /// <summary>Sends a notification for <paramref name="fireDate"/> (local) and returns the system's number as decimal text; the id is not passed on.</summary>
    public static string ScheduleLocalNotification(string notificationId, string title, string text, DateTime fireDate, string? intentData)
    {
        EngineNotificationSettings settings = EngineNotificationSettings.Instance;
        var notification = new DeviceNotification
        {
            Title = title,
            Text = text,
            SmallIcon = settings.smallIconName,
            LargeIcon = settings.largeIconName,
            FireTime = fireDate,
            IntentData = intentData,
        };
        int id = DeviceNotificationCenter.SendNotification(notification, EngineNotificationSettings.NotificationChannelId);
        return id.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Cancels the system notification whose number is <paramref name="identifier"/>; text that is not a number cancels 0.</summary>
    public static void ClearNotification(string? identifier)
    {
        int id = int.TryParse(identifier, NumberStyles.Integer, CultureInfo.InvariantCulture, out int parsed) ? parsed : 0;
        DeviceNotificationCenter.CancelNotification(id);
    }

    public static void ClearAllNotifications() => DeviceNotificationCenter.CancelAllNotifications();

    /// <summary>Intent data of the notification that opened the application, or null.</summary>
    public static string? GetLastNotificationIntent() => DeviceNotificationCenter.GetLastNotificationIntent();
}

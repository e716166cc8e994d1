namespace Anvilory.Platform.Notifications;

/// <summary>How a channel's notifications are shown.</summary>
public enum NotificationImportance
{
    None = 0,
    Low = 2,
    Default = 3,
    High = 4,
}

/// <summary>Who sees a notification on the lock screen.</summary>
public enum LockScreenVisibility
{
    Secret = -1,
    Private = 0,
    Public = 1,
}

/// <summary>A notification channel as registered with the system.</summary>
public sealed record DeviceNotificationChannel(
    string Id,
    string Name,
    string Description,
    NotificationImportance Importance,
    bool CanShowBadge,
    bool EnableLights,
    bool EnableVibration,
    bool CanBypassDnd,
    LockScreenVisibility LockScreenVisibility);

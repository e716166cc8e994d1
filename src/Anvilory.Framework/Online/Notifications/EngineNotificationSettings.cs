using Anvilory.Framework.Foundation.Util;

namespace Anvilory.Framework.Online.Notifications;

/// <summary>Settings asset "EngineNotificationSettings": the channel and icons of local notifications.</summary>
public sealed class EngineNotificationSettings : ScriptableSingleton<EngineNotificationSettings>
{
    public const string NotificationChannelId = "default_channel";
    public const string NotificationChannelName = "Application Notifications";
    public const string NotificationChannelDescription = "All application android notifications";

    public bool defaultEnabledNotifications = true;
    public string smallIconName = "app_icon_small";
    public string largeIconName = "app_icon_large";

    /// <summary>Read by the device's notification system, not by this code.</summary>
    public bool showInForeground = true;

    /// <summary>Read by the device's notification system, not by this code.</summary>
    public bool autoSendRequest = true;
}

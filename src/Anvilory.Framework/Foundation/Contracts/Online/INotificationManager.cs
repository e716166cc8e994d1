/*
 * Declares registering a notification from a NotificationData, with a bool result, and removing
 * one by its identifier or clearing all.
 */
namespace Anvilory.Framework.Foundation.Contracts.Online;

/// <summary>Local notifications handed to the operating system.</summary>
public interface INotificationManager
{
    bool AreNotificationsEnabled { get; set; }

    /// <summary>
    /// Each key maps to a list, so one entry can hold several identifiers.
    /// </summary>
    Dictionary<string, List<string>> RegisteredNotificationsIdentifiers { get; }

    void Initialize();

    bool RegisterLocalNotification(NotificationData data);

    void UnregisterLocalNotification(string notificationId);

    void ClearAllNotifications();
}

/*
 * Carries one notification's settings by value, so changing a copy leaves the source as it was. A
 * default instance bypasses the constructor and has null strings and a zero count.
 */
namespace Anvilory.Framework.Foundation.Contracts.Online;

/// <summary>A local notification to schedule; it repeats on <see cref="notificationShowCount"/> days.</summary>
public struct NotificationData
{
    public string notificationId;
    public string notificationTitle;
    public string notificationText;
    public DateTime fireDate;
    public int notificationShowCount;
    public string intentData;

    /// <summary>
    /// The title comes fifth here although its field is declared second; four parameters are
    /// strings, so swapping two of them still compiles.
    /// </summary>
    public NotificationData(string notificationId, string notificationText, DateTime fireDate, int notificationShowCount, string notificationTitle, string intentData)
    {
        this.notificationId = notificationId;
        this.notificationText = notificationText;
        this.fireDate = fireDate;
        this.notificationShowCount = notificationShowCount;
        this.notificationTitle = notificationTitle;
        this.intentData = intentData;
    }
}

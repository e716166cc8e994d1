/*
 * Forwards local-notification requests to static Java methods through QoAndroidJavaSingletone,
 * with this class as the type argument. Init copies texture names and colours from the settings
 * asset into static fields, and both schedule overloads end in Schedule, which sends those fields
 * along with each request. A later change to the settings therefore reaches new requests only
 * after another Init. Cancelling goes by key alone and uses none of this state.
 */
using System.Globalization;
using Anvilory.Framework.Foundation.Native;
using Anvilory.Framework.Foundation.Util;

namespace Anvilory.Framework.Online.Notifications.Obsolete;

/// <summary>
/// The older bridge to the plug-in set's notification class, with custom views; nothing in the game calls it. Only
/// static members; schedules made before <see cref="Init"/> pass no texture names and zero colours. Any thread.
/// </summary>
public sealed class QoNotificationManager
{
    public const string MethodInit = "QoNotificationInit";
    public const string MethodScheduleLocalNotification = "QoNotificationScheduleLocalNotification";
    public const string MethodCancelAllLocalNotificationWithKey = "QoNotificationCancelAllLocalNotificationWithKey";

    private static string? notificationIconTextureName;
    private static string? viewIconTextureName;
    private static string? viewBackgroundTextureName;
    private static int titleColor;
    private static int descriptionColor;

    static QoNotificationManager()
    {
        // The static constructor runs once per process, so the callback is registered once. After
        // it runs, Init must be called again before schedules carry names and colours.
        EngineSingletonRegistry.Track(() =>
        {
            notificationIconTextureName = viewIconTextureName = viewBackgroundTextureName = null;
            titleColor = descriptionColor = 0;
        });
    }

    private QoNotificationManager()
    {
    }

    /// <summary>Reads the textures' names and the colours (as ARGB ints) from the settings, then initializes the plug-in. Main thread.</summary>
    public static void Init()
    {
        QoNotificationSettings settings = QoNotificationSettings.Instance;
        notificationIconTextureName = NameOf(settings.notificationIconTexture);
        viewIconTextureName = NameOf(settings.viewIconTexture);
        viewBackgroundTextureName = NameOf(settings.viewBackgroundTexture);
        titleColor = settings.titleColor.ToInt();
        descriptionColor = settings.descriptionColor.ToInt();
        QoAndroidJavaSingletone<QoNotificationManager>.CallStatic(MethodInit);
    }

    public static void ScheduleLocalNotification(string notificationKey, string notificationId, string title, string description, DateTime fireDate, int daysRepeat) =>
        Schedule(notificationKey, notificationId, title, description, fireDate, daysRepeat, null);

    /// <summary>
    /// Values inside the data go on as they are. A NotificationData made directly starts with
    /// DaysRepeat 0, while one from the builder starts with 1.
    /// </summary>
    public static void ScheduleLocalNotification(NotificationData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        Schedule(data.Key, data.Id, data.Title, data.Description, data.FireDate, data.DaysRepeat, data.CustomViewFactoryClassName);
    }

    public static void CancelAllLocalNotification(string notificationKey) =>
        QoAndroidJavaSingletone<QoNotificationManager>.CallStatic(MethodCancelAllLocalNotificationWithKey, notificationKey);

    /// <summary>
    /// An unassigned texture becomes a null name, so Init also works with a partly filled settings
    /// asset.
    /// </summary>
    private static string? NameOf(Texture2D? texture) => texture == null ? null : texture.Name;

    /// <summary>
    /// Arguments are matched by position, so their order must not change. The date text depends on
    /// the culture: 5 March 2024 14:30 becomes "05.03.2024 14:30:00" under de-DE and "05/03/2024
    /// 14:30:00" under en-GB.
    /// </summary>
    private static void Schedule(string? key, string? id, string? title, string? description, DateTime fireDate, int daysRepeat, string? customViewFactoryClassName) =>
        QoAndroidJavaSingletone<QoNotificationManager>.CallStatic(
            MethodScheduleLocalNotification,
            key,
            id,
            notificationIconTextureName,
            viewIconTextureName,
            viewBackgroundTextureName,
            title,
            titleColor,
            description,
            descriptionColor,
            fireDate.ToString("G", CultureInfo.CurrentCulture),
            daysRepeat,
            customViewFactoryClassName);
}

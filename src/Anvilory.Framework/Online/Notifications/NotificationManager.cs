/*
 * Checks notification dates twice with the same method: at registration, which only reserves the
 * slots in memory, and again when the application goes to the background, which sends them to the
 * system. Initialize has to run first, because it subscribes the background handler and, with
 * notifications enabled, wipes earlier registrations. The list keeps the registrations, the map
 * ties their ids to the system numbers received, and the date list holds the slots taken so far.
 * Returning to the foreground cancels the system's copies but keeps the registrations, so the next
 * background change schedules them again.
 */
using System.Globalization;
using Anvilory.Framework.Foundation.Container;
using Anvilory.Framework.Foundation.Contracts.Initialization;
using Anvilory.Framework.Foundation.Contracts.Online;
using Anvilory.Framework.Foundation.Native;
using Anvilory.Framework.Foundation.Startup;
using Anvilory.Framework.Foundation.State;
using Anvilory.Framework.Foundation.Util;

namespace Anvilory.Framework.Online.Notifications;

/// <summary>
/// Keeps local-notification registrations in memory, placed between 10:00 and 22:00 local time, an hour apart and less
/// than a year ahead, and hands them to the system only when the application goes to the background; every change
/// between background and foreground first cancels what the system holds. Registration is for the main thread; the
/// background handler runs on the plug-in's thread, so every operation holds one manager-wide lock.
/// </summary>
[InitQueueService(6, typeof(INotificationManager))]
public sealed class NotificationManager : INotificationManager, IInitializableService
{
    public const string AreNotificationsEnabledKey = "are_notifications_enabled";
    public const int MinNotificationHour = 10;
    public const int MaxNotificationHour = 22;
    public const int HoursInDay = 24;

    private static NotificationManager? instance;

    private readonly object gate = new();
    private readonly Func<DateTime> localNow;
    private readonly float minHoursBetweenNotifications = 1f;
    private readonly List<NotificationData> registeredNotifications = [];
    /// <summary>
    /// Its keys also decide whether an id is taken. The comparison is ordinal, so "Daily" and
    /// "daily" are two ids.
    /// </summary>
    private readonly Dictionary<string, List<string>> registeredNotificationsIdentifiers = new(StringComparer.Ordinal);
    private readonly List<DateTime> notificationDates = [];
    private bool areNotificationsEnabled = true;
    private bool isSubscribed;
    private Action? onCompleteCallback;

    static NotificationManager()
    {
        // Lets the registry drop the cached manager, after which the next read of Instance builds
        // a new one.
        EngineSingletonRegistry.Track(() => instance = null);
    }

    public NotificationManager()
        : this(() => EngineClock.Current.GetLocalNow().DateTime)
    {
    }

    /// <param name="localNow">The device clock, in local time.</param>
    internal NotificationManager(Func<DateTime> localNow)
    {
        this.localNow = localNow;
    }

    /// <summary>A manager of its own, made on first use; the start-up queue's manager is the one the container hands out.</summary>
    public static NotificationManager Instance => instance ??= new NotificationManager();

    /// <summary>Set: stored and persisted when it changes; applied at the next background or foreground change.</summary>
    public bool AreNotificationsEnabled
    {
        get
        {
            lock (gate)
            {
                return areNotificationsEnabled;
            }
        }

        set
        {
            lock (gate)
            {
                if (areNotificationsEnabled == value)
                {
                    return;
                }

                areNotificationsEnabled = value;
            }

            // Written after the lock is released, so the background handler does not wait for the
            // preference store.
            CustomPlayerPrefs.SetBool(AreNotificationsEnabledKey, value);
        }
    }

    /// <summary>The live map from notification id to the system numbers handed out for it.</summary>
    public Dictionary<string, List<string>> RegisteredNotificationsIdentifiers => registeredNotificationsIdentifiers;

    public void InitializeService(IServiceContainer container, Action onCompleteCallback, Action<IInitializableService, InitializationStatus> onErrorCallback)
    {
        this.onCompleteCallback = onCompleteCallback;
        Initialize();
    }

    public void Initialize()
    {
        // Guards against a second subscription when Initialize runs again, which would make one
        // background change run the handler twice.
        if (!isSubscribed)
        {
            QoApplicationStateRegister.OnApplicationEnteredBackground += OnApplicationEnteredBackground;
            isSubscribed = true;
        }

        bool enabled = CustomPlayerPrefs.GetBool(AreNotificationsEnabledKey, EngineNotificationSettings.Instance.defaultEnabledNotifications);
        lock (gate)
        {
            areNotificationsEnabled = enabled;
        }

        Action? complete = onCompleteCallback;
        // Cleared before the call, so a repeated or nested Initialize does not report completion
        // twice.
        onCompleteCallback = null;
        if (enabled)
        {
            EngineNotificationManager.RegisterNotificationChannel();
            complete?.Invoke();
            // Runs after the completion callback, so registrations made inside that callback are
            // dropped too; register once Initialize has returned.
            ClearAllNotifications();
        }
        else
        {
            complete?.Invoke();
        }
    }

    /// <summary>
    /// Returns true when at least one day was accepted. A duplicate id, a show count of zero or
    /// less, or a refusal of all the days returns false and reserves nothing.
    /// </summary>
    public bool RegisterLocalNotification(NotificationData data)
    {
        lock (gate)
        {
            data.fireDate = VerifyDate(data.fireDate);
            if (registeredNotificationsIdentifiers.ContainsKey(data.notificationId))
            {
                CustomDebug.LogWarning("Notification id already exists, notification " + data.notificationId + " won't be set!");
                return false;
            }

            if (data.notificationShowCount <= 0)
            {
                return false;
            }

            bool anyDay = false;
            for (int day = 0; day < data.notificationShowCount; day++)
            {
                // Only the first date went through VerifyDate; later days inherit its adjusted
                // time of day.
                DateTime date = data.fireDate.AddDays(day);
                if (CanRegisterNotificationForDate(date, data.notificationId))
                {
                    notificationDates.Add(date);
                    anyDay = true;
                }
            }

            if (!anyDay)
            {
                return false;
            }

            // Starts empty and gets its numbers when the background handler schedules. It is added
            // together with the list entry, and the handler relies on finding the key.
            registeredNotificationsIdentifiers.Add(data.notificationId, []);
            registeredNotifications.Add(data);
            return true;
        }
    }

    public void UnregisterLocalNotification(string notificationId)
    {
        lock (gate)
        {
            if (registeredNotificationsIdentifiers.TryGetValue(notificationId, out List<string>? identifiers))
            {
                foreach (string identifier in identifiers)
                {
                    EngineNotificationManager.ClearNotification(identifier);
                }

                registeredNotificationsIdentifiers.Remove(notificationId);
            }

            // The index stays put after a removal, because the next entry slides into the freed
            // position.
            for (int i = 0; i < registeredNotifications.Count;)
            {
                if (registeredNotifications[i].notificationId == notificationId)
                {
                    notificationDates.Remove(registeredNotifications[i].fireDate);
                    registeredNotifications.RemoveAt(i);
                }
                else
                {
                    i++;
                }
            }
        }
    }

    public void ClearAllNotifications()
    {
        lock (gate)
        {
            notificationDates.Clear();
            registeredNotifications.Clear();
            registeredNotificationsIdentifiers.Clear();
            EngineNotificationManager.ClearAllNotifications();
        }
    }

    /// <summary>Moves a date outside 10:00-22:00 to 10:00 (the same or the next day), then to the first free hour of that day when one is left.</summary>
    internal DateTime VerifyDate(DateTime date)
    {
        if (date.Hour >= MinNotificationHour && date.Hour < MaxNotificationHour)
        {
            return date;
        }

        // Whole hours are added, so minutes survive: 08:30 becomes 10:30 the same day, and 23:15
        // gains 24 + 10 - 23 = 11 hours to become 10:15 the next day. An hour of exactly 22
        // already counts as outside.
        DateTime moved = date.Hour < MinNotificationHour
            ? date.AddHours(MinNotificationHour - date.Hour)
            : date.AddHours(HoursInDay + MinNotificationHour - date.Hour);
        return FindEmptyDateTime(moved);
    }

    private DateTime FindEmptyDateTime(DateTime date)
    {
        List<DateTime> sameDay = notificationDates.Where(d => d.Day == date.Day && d.Month == date.Month).ToList();
        DateTime candidate = date;
        // A free slot at 22:00 or later is no use, so the unshifted date is returned and the
        // spacing check in registration then refuses it.
        if (FindEmptyHour(sameDay, ref candidate) && candidate.Hour < MaxNotificationHour)
        {
            return candidate;
        }

        return date;
    }

    // Pushes the candidate an hour on past each close date, starting over after every push; false once it leaves the day.
    private bool FindEmptyHour(List<DateTime> dates, ref DateTime candidate)
    {
        bool result = true;
        foreach (DateTime taken in dates)
        {
            if (Math.Abs((candidate - taken).TotalHours) < minHoursBetweenNotifications)
            {
                candidate = candidate.AddHours(minHoursBetweenNotifications);
                if (taken.Day != candidate.Day)
                {
                    return false;
                }

                // The dates are in order of registration, not of time, so a push can land near one
                // already passed; hence the restart. With 10:00 and 11:15 taken, 10:30 moves to
                // 11:30, then to 12:30, which is free.
                result = FindEmptyHour(dates, ref candidate);
            }
        }

        return result;
    }

    private bool CanRegisterNotificationForDate(DateTime date, string notificationId)
    {
        DateTime now = localNow();
        // A date equal to the current time is refused as well, as is one exactly a year ahead
        // below.
        if (date <= now)
        {
            CustomDebug.LogWarning(string.Format(CultureInfo.InvariantCulture, "Notification date {0} is less than {1}, notification {2} won't be set!", date, now, notificationId));
            return false;
        }

        if (date >= now.AddYears(1))
        {
            CustomDebug.LogWarning("Notification date is to big, notification " + notificationId + " won't be set!");
            return false;
        }

        // The comparison is strict: with 10:00 taken, 10:59 is refused and 11:00 fits.
        if (notificationDates.Any(taken => Math.Abs((date - taken).TotalHours) < minHoursBetweenNotifications))
        {
            CustomDebug.LogWarning("Time between notifications less, then minimal, notification " + notificationId + " won't be set!");
            return false;
        }

        return true;
    }

    // Going to the background runs on the plug-in's thread and must finish there: the main loop may not run again.
    private void OnApplicationEnteredBackground(bool isEnteredBackground)
    {
        lock (gate)
        {
            EngineNotificationManager.ClearAllNotifications();
            // Without this, the dates reserved at registration would collide with themselves in
            // the check below and nothing would be scheduled.
            notificationDates.Clear();
            // The registrations stay in memory even when notifications are disabled, so enabling
            // them again brings back those still in the future at the next background change.
            if (!isEnteredBackground || !areNotificationsEnabled)
            {
                return;
            }

            foreach (NotificationData data in registeredNotifications)
            {
                string title = string.IsNullOrEmpty(data.notificationTitle) ? Application.ProductName : data.notificationTitle;
                for (int day = 0; day < data.notificationShowCount; day++)
                {
                    DateTime date = data.fireDate.AddDays(day);
                    // Days that have passed since registration drop out here: on the third day of
                    // a seven-day run, the earlier dates are skipped and the rest are scheduled.
                    if (!CanRegisterNotificationForDate(date, data.notificationId))
                    {
                        continue;
                    }

                    string id = string.Format(CultureInfo.InvariantCulture, "{0}_{1}", data.notificationId, day);
                    string identifier = EngineNotificationManager.ScheduleLocalNotification(id, title, data.notificationText, date, data.intentData);
                    // Cancelling one notification needs this returned number, not the id with the
                    // day suffix. The key must exist, so users of the public map must not remove
                    // entries.
                    registeredNotificationsIdentifiers[data.notificationId].Add(identifier);
                    // Takes the slot for the rest of this pass, so on a clash the earlier
                    // registration wins.
                    notificationDates.Add(date);
                }
            }
        }
    }
}

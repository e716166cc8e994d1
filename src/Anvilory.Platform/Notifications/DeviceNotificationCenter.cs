namespace Anvilory.Platform.Notifications;

/// <summary>
/// Stand-in of the device's local-notification system: registers channels, keeps sent notifications under increasing
/// numbers, cancels them, and "fires" those whose time has come when <see cref="FireDue"/> is called (the desktop calls
/// it with the clock; tests pass their own time). Everything is recorded for tests. Any thread.
/// </summary>
public static class DeviceNotificationCenter
{
    private static readonly object gate = new();
    private static readonly Dictionary<string, DeviceNotificationChannel> channels = new(StringComparer.Ordinal);
    private static readonly List<ScheduledNotification> scheduled = [];
    private static readonly List<ScheduledNotification> fired = [];
    private static int nextId;
    private static string? lastIntent;

    public static IReadOnlyList<DeviceNotificationChannel> Channels
    {
        get
        {
            lock (gate)
            {
                return [.. channels.Values];
            }
        }
    }

    /// <summary>Notifications waiting to fire, in the order they were sent.</summary>
    public static IReadOnlyList<ScheduledNotification> Pending
    {
        get
        {
            lock (gate)
            {
                return [.. scheduled];
            }
        }
    }

    /// <summary>Notifications that have fired since the last reset, in firing order.</summary>
    public static IReadOnlyList<ScheduledNotification> Fired
    {
        get
        {
            lock (gate)
            {
                return [.. fired];
            }
        }
    }

    /// <summary>Every notification ever sent since the last reset.</summary>
    public static int SentCount
    {
        get
        {
            lock (gate)
            {
                return nextId;
            }
        }
    }

    public static int CancelAllCount { get; private set; }

    public static void RegisterNotificationChannel(DeviceNotificationChannel channel)
    {
        ArgumentNullException.ThrowIfNull(channel);
        lock (gate)
        {
            channels[channel.Id] = channel;
        }
    }

    /// <summary>Schedules a notification on a registered channel and returns its number.</summary>
    /// <exception cref="InvalidOperationException">The channel is not registered.</exception>
    public static int SendNotification(DeviceNotification notification, string channelId)
    {
        ArgumentNullException.ThrowIfNull(notification);
        lock (gate)
        {
            if (!channels.ContainsKey(channelId))
            {
                throw new InvalidOperationException("Notification channel '" + channelId + "' is not registered.");
            }

            int id = ++nextId;
            scheduled.Add(new ScheduledNotification(id, channelId, notification, false));
            return id;
        }
    }

    public static void CancelNotification(int id)
    {
        lock (gate)
        {
            scheduled.RemoveAll(n => n.Id == id);
        }
    }

    public static void CancelAllNotifications()
    {
        lock (gate)
        {
            scheduled.Clear();
            CancelAllCount++;
        }
    }

    /// <summary>Fires every pending notification whose time is at or before <paramref name="localNow"/>; returns them.</summary>
    public static IReadOnlyList<ScheduledNotification> FireDue(DateTime localNow)
    {
        lock (gate)
        {
            List<ScheduledNotification> due = scheduled.Where(n => n.Notification.FireTime <= localNow).ToList();
            foreach (ScheduledNotification n in due)
            {
                scheduled.Remove(n);
                fired.Add(n with { HasFired = true });
            }

            return [.. due.Select(n => n with { HasFired = true })];
        }
    }

    /// <summary>The player taps a fired notification: its intent data becomes the one that opened the application.</summary>
    public static bool Open(int id)
    {
        lock (gate)
        {
            ScheduledNotification? hit = fired.LastOrDefault(n => n.Id == id);
            if (hit == null)
            {
                return false;
            }

            lastIntent = hit.Notification.IntentData;
            return true;
        }
    }

    /// <summary>Intent data of the notification that opened the application, or null.</summary>
    public static string? GetLastNotificationIntent()
    {
        lock (gate)
        {
            return lastIntent;
        }
    }

    internal static void Reset()
    {
        lock (gate)
        {
            channels.Clear();
            scheduled.Clear();
            fired.Clear();
            nextId = 0;
            lastIntent = null;
            CancelAllCount = 0;
        }
    }
}

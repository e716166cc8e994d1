namespace Anvilory.Platform.Notifications;

/// <summary>
/// A local notification handed to the system. Times are local; a zero repeat interval means no repeat; the colour is
/// ARGB with 0 for none.
/// </summary>
public sealed record DeviceNotification
{
    public string Title { get; init; } = string.Empty;

    public string Text { get; init; } = string.Empty;

    public string? SmallIcon { get; init; }

    public string? LargeIcon { get; init; }

    public DateTime FireTime { get; init; }

    public TimeSpan RepeatInterval { get; init; }

    public string? Group { get; init; }

    public bool ShouldAutoCancel { get; init; }

    public int Color { get; init; }

    public string? IntentData { get; init; }
}

/// <summary>A notification the system holds: its number, its channel, what was sent and whether it has fired.</summary>
public sealed record ScheduledNotification(int Id, string ChannelId, DeviceNotification Notification, bool HasFired);

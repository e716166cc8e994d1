namespace Anvilory.Platform.Haptics;

/// <summary>
/// Stand-in of the device's haptics: a request is recorded (a desktop has nothing to vibrate) so tests can read what was
/// asked, in order. <see cref="HapticKind.None"/> is recorded too and plays nothing. Any thread.
/// </summary>
public static class HapticFeedback
{
    /// <summary>Most requests kept; older ones are dropped, so a long session neither grows nor reallocates the record.</summary>
    public const int RecordLimit = CallRecord<HapticKind>.Limit;

    private static readonly object gate = new();
    private static readonly CallRecord<HapticKind> requests = new();

    /// <summary>The requests since the last <see cref="Clear"/> (the latest <see cref="RecordLimit"/>), in order.</summary>
    public static IReadOnlyList<HapticKind> Requests
    {
        get
        {
            lock (gate)
            {
                return [.. requests];
            }
        }
    }

    public static void Play(HapticKind kind)
    {
        lock (gate)
        {
            requests.Add(kind);
        }
    }

    public static void Clear()
    {
        lock (gate)
        {
            requests.Clear();
        }
    }
}

namespace Anvilory.Platform.Haptics;

/// <summary>
/// Stand-in of the device's haptics: a request is recorded (a desktop has nothing to vibrate) so tests can read what was
/// asked, in order. <see cref="HapticKind.None"/> is recorded too and plays nothing. Any thread.
/// </summary>
public static class HapticFeedback
{
    private static readonly object gate = new();
    private static readonly List<HapticKind> requests = [];

    /// <summary>Every request since the last <see cref="Clear"/>, in order.</summary>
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

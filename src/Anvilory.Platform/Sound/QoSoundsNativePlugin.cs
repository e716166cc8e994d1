namespace Anvilory.Platform.Sound;

/// <summary>
/// Stand-in of the maker's native sound plug-in (the six entry points the sound bridge calls). Like the Android build it
/// plays nothing and never reports a stop by itself; it records the latest calls and the ids it holds, and tests raise the
/// plug-in's stop and error reports with <see cref="ReportStopped"/> and <see cref="ReportError"/>. Reports run on
/// the calling thread. Any thread.
/// </summary>
public static class QoSoundsNativePlugin
{
    private static readonly object gate = new();
    private static readonly CallRecord<NativeSoundCall> calls = new();
    private static readonly HashSet<string> sounds = new(StringComparer.Ordinal);
    private static Action<string>? stopCallback;
    private static Action<string>? errorCallback;
    private static int sourceCount;

    /// <summary>The calls since the last reset (the latest <see cref="CallRecord{T}.Limit"/>), in order.</summary>
    public static IReadOnlyList<NativeSoundCall> Calls
    {
        get
        {
            lock (gate)
            {
                return [.. calls];
            }
        }
    }

    /// <summary>The ids played and neither stopped nor reported stopped.</summary>
    public static IReadOnlyCollection<string> PlayingIds
    {
        get
        {
            lock (gate)
            {
                return [.. sounds];
            }
        }
    }

    /// <summary>The number of native sources the plug-in was started with; 0 before its start.</summary>
    public static int SourceCount
    {
        get
        {
            lock (gate)
            {
                return sourceCount;
            }
        }
    }

    public static void Init(int sources, Action<string> callbackStop, Action<string> callbackError)
    {
        lock (gate)
        {
            sourceCount = sources;
            stopCallback = callbackStop;
            errorCallback = callbackError;
            calls.Add(new NativeSoundCall("Init"));
        }
    }

    public static void PlaySound(string uid, string filePath, float volume, float pitch, bool looped, float x, float y, float z, float minDistance, float maxDistance, float rolloff)
    {
        lock (gate)
        {
            sounds.Add(uid);
            calls.Add(new NativeSoundCall("PlaySound", uid, filePath, volume, pitch, looped, new Vector3(x, y, z), minDistance, maxDistance, rolloff));
        }
    }

    public static void UpdateSound(string uid, float volume, float pitch, bool looped, float x, float y, float z, float minDistance, float maxDistance, float rolloff)
    {
        lock (gate)
        {
            calls.Add(new NativeSoundCall("UpdateSound", uid, null, volume, pitch, looped, new Vector3(x, y, z), minDistance, maxDistance, rolloff));
        }
    }

    public static void StopSound(string uid)
    {
        lock (gate)
        {
            sounds.Remove(uid);
            calls.Add(new NativeSoundCall("StopSound", uid));
        }
    }

    public static void PauseSound(string uid, bool pause)
    {
        lock (gate)
        {
            calls.Add(new NativeSoundCall("PauseSound", uid, Pause: pause));
        }
    }

    public static void SetListenerPosition(float x, float y, float z)
    {
        lock (gate)
        {
            calls.Add(new NativeSoundCall("SetListenerPosition", Position: new Vector3(x, y, z)));
        }
    }

    /// <summary>The plug-in's report that a sound ended by itself; nothing before the plug-in was started.</summary>
    public static void ReportStopped(string uid)
    {
        Action<string>? callback;
        lock (gate)
        {
            sounds.Remove(uid);
            callback = stopCallback;
        }

        callback?.Invoke(uid);
    }

    public static void ReportError(string text)
    {
        Action<string>? callback;
        lock (gate)
        {
            callback = errorCallback;
        }

        callback?.Invoke(text);
    }

    /// <summary>Forgets calls, ids and the start.</summary>
    public static void Reset()
    {
        lock (gate)
        {
            calls.Clear();
            sounds.Clear();
            stopCallback = null;
            errorCallback = null;
            sourceCount = 0;
        }
    }

    internal static void Register() => Reset();
}

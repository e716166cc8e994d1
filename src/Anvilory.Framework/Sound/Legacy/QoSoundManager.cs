using Anvilory.Framework.Foundation.Util;
using Anvilory.Platform.Sound;

namespace Anvilory.Framework.Sound.Legacy;

/// <summary>A report of the native sound plug-in, carrying a sound id or an error text.</summary>
public delegate void QoCallbackDelegate(string text);

/// <summary>
/// Static bridge to the maker's native sound plug-in: sounds are known by a string id; every call starts the plug-in
/// first when needed. The plug-in's reports arrive through <see cref="OnStoppedSound"/> and <see cref="OnErrorSound"/>. Main thread.
/// </summary>
public static class QoSoundManager
{
    /// <summary>The number of native sources the plug-in is started with.</summary>
    public static readonly int SOURCE_AMOUNT = 28;

    private static readonly QoCallbackDelegate stopCallback = OnStoppedSoundCallback;
    private static readonly QoCallbackDelegate errorCallback = OnErrorSoundCallback;
    private static bool initialized;

    public static event QoCallbackDelegate? OnStoppedSound;

    public static event QoCallbackDelegate? OnErrorSound;

    public static bool IsInitialized => initialized;

    public static void Initialize()
    {
        if (initialized)
        {
            return;
        }

        QoSoundsManagerInit(SOURCE_AMOUNT, stopCallback, errorCallback);
        initialized = true;
    }

    /// <summary>Plays a file (a full path) under an id; distances in world units.</summary>
    public static void PlaySound(string uid, string filePath, float volume, float pitch, bool looped, Vector3 position, float minDistance, float maxDistance, float rolloff)
    {
        Initialize();
        QoSoundsManagerPlaySound(uid, filePath, volume, pitch, looped, position.X, position.Y, position.Z, minDistance, maxDistance, rolloff);
    }

    /// <summary>Plays one file once at the origin, under the file path as its id, with default pitch and distances.</summary>
    public static void PlaySound(string fileName) => PlaySound(fileName, fileName, 1f, 1f, false, Vector3.Zero, 1f, 500f, 1f);

    public static void UpdateSound(string uid, float volume, float pitch, bool looped, Vector3 position, float minDistance, float maxDistance, float rolloff)
    {
        Initialize();
        QoSoundsManagerUpdateSound(uid, volume, pitch, looped, position.X, position.Y, position.Z, minDistance, maxDistance, rolloff);
    }

    public static void StopSound(string uid)
    {
        Initialize();
        QoSoundsManagerStopSound(uid);
    }

    public static void PauseSound(string uid, bool pause)
    {
        Initialize();
        QoSoundsManagerPauseSound(uid, pause);
    }

    public static void SetListenerPosition(Vector3 position)
    {
        Initialize();
        QoSoundsManagerSetListenerPosition(position.X, position.Y, position.Z);
    }

    public static void OnStoppedSoundCallback(string uid) => OnStoppedSound?.Invoke(uid);

    public static void OnErrorSoundCallback(string text)
    {
        CustomDebug.Log(text);
        OnErrorSound?.Invoke(text);
    }

    /// <summary>Forgets the plug-in's start, so a restarted engine starts it again.</summary>
    internal static void Reset()
    {
        initialized = false;
        OnStoppedSound = null;
        OnErrorSound = null;
    }

    // The plug-in's entry points.
    private static void QoSoundsManagerInit(int sources, QoCallbackDelegate callbackStop, QoCallbackDelegate callbackError) =>
        QoSoundsNativePlugin.Init(sources, text => callbackStop(text), text => callbackError(text));

    private static void QoSoundsManagerPlaySound(string uid, string filePath, float volume, float pitch, bool looped, float x, float y, float z, float minDistance, float maxDistance, float rolloff) =>
        QoSoundsNativePlugin.PlaySound(uid, filePath, volume, pitch, looped, x, y, z, minDistance, maxDistance, rolloff);

    private static void QoSoundsManagerUpdateSound(string uid, float volume, float pitch, bool looped, float x, float y, float z, float minDistance, float maxDistance, float rolloff) =>
        QoSoundsNativePlugin.UpdateSound(uid, volume, pitch, looped, x, y, z, minDistance, maxDistance, rolloff);

    private static void QoSoundsManagerStopSound(string uid) => QoSoundsNativePlugin.StopSound(uid);

    private static void QoSoundsManagerPauseSound(string uid, bool pause) => QoSoundsNativePlugin.PauseSound(uid, pause);

    private static void QoSoundsManagerSetListenerPosition(float x, float y, float z) => QoSoundsNativePlugin.SetListenerPosition(x, y, z);
}

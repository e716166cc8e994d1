using Anvilory.Platform.Jni;

namespace Anvilory.Platform.Sound;

/// <summary>
/// Stand-in of the plug-in set's independent sound class: "Play" (absolute path of a .wav file) plays the file through
/// the engine's audio on an object of its own, "Stop" stops it. Calls from other threads are handed to the main thread.
/// Keeps the last path played for tests. Any thread.
/// </summary>
public static class QoIndependentSoundPlugin
{
    public const string ClassName = "com.qokit.QoIndependentSound.QoIndependentSound";

    private const string ObjectName = "QoIndependentSound";
    private static readonly object gate = new();
    private static AudioSource? player;
    private static string? lastPlayed;

    /// <summary>The path of the last "Play", or null.</summary>
    public static string? LastPlayedPath
    {
        get
        {
            lock (gate)
            {
                return lastPlayed;
            }
        }
    }

    /// <summary>Whether the stand-in's source is playing now; main thread.</summary>
    public static bool IsPlaying => player != null && player.IsPlaying;

    internal static void Register()
    {
        lock (gate)
        {
            lastPlayed = null;
        }

        player = null;
        JavaRuntime.RegisterClass(new JavaClassDefinition(ClassName)
            .Method("Play", [JavaType.String], call => OnMain(() => Play(call.GetString(0))))
            .Method("Stop", [], _ => OnMain(Stop)));
    }

    private static void OnMain(Action action)
    {
        if (MainThread.IsMainThread)
        {
            action();
        }
        else
        {
            MainThread.Post(action);
        }
    }

    private static void Play(string? path)
    {
        lock (gate)
        {
            lastPlayed = path;
        }

        if (string.IsNullOrEmpty(path) || !File.Exists(path))
        {
            Log.Warning("AUDIO: [" + path + "] not found, the independent sound plays nothing");
            return;
        }

        AudioClip clip;
        try
        {
            clip = AudioClip.FromFile(path);
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            Log.Warning("AUDIO: [" + path + "] failed to load: " + e.Message);
            return;
        }

        AudioSource source = Player();
        source.Clip = clip;
        source.Play();
    }

    private static void Stop()
    {
        if (player != null)
        {
            player.Stop();
        }
    }

    private static AudioSource Player()
    {
        if (player == null)
        {
            var gameObject = new GameObject(ObjectName);
            EngineObject.DontDestroyOnLoad(gameObject);
            player = gameObject.AddComponent<AudioSource>();
            player.PlayOnAwake = false;
        }

        return player;
    }
}

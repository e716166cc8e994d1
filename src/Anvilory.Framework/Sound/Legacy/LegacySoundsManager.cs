using Anvilory.Framework.Foundation.Util;

namespace Anvilory.Framework.Sound.Legacy;

/// <summary>
/// Entry point of the legacy sound module: a scene singleton holding the category tree, playing items by name as pooled
/// sound objects, keeping one current music and passing the listener's position to the native side. The static
/// operations act on the live instance and answer none, false or 0 without one. Main thread.
/// </summary>
public sealed partial class LegacySoundsManager : SingletonBehaviour<LegacySoundsManager>
{
    private const float ListenerMoveEpsilonSquared = 9.9999994e-11f;

    public AudioListener? AudioListenerReference;

    [SerializeField]
    private StreamingAudioBuffer? streamingAudioBuffer;

    public SoundsCategory[]? AudioCategories;

    /// <summary>The default parameter holder copied onto new sound objects.</summary>
    public LegacySoundSettings? SoundSettings;

    public SoundObject? SimpleSoundPrefab;
    public SoundObject? NativeSoundPrefab;
    public SoundObject? StreamingSoundPrefab;
    public bool Persistent;
    public bool UnloadAudioClipsOnDestroy;
    public bool UsePooledAudioObjects = true;

    /// <summary>When false, plays whose resulting volume is 0 or less are skipped.</summary>
    public bool PlayWithZeroVolume;

    [SerializeField]
    private bool audioDisabled;

    [SerializeField]
    private float mainVolume = 1f;

    private static double lastSystemTime = -1;
    private static double systemDeltaTime = -1;
    private static double systemTime = -1;
    private static readonly List<SoundObject> matchesList = [];
    private static readonly List<string> matchesListString = [];

    private AudioListener? currentAudioListener;
    private SoundObject? currentMusic;
    private Vector3 listenerLastPosition;
    private readonly Dictionary<string, SoundItem> items = new(StringComparer.Ordinal);

    /// <summary>Real seconds counted from the manager's first frame; the clock of the play throttle.</summary>
    public static double SystemTime => systemTime;

    /// <summary>Real seconds between the last two frames of the manager.</summary>
    public static double SystemDeltaTime => systemDeltaTime;

    /// <summary>The main volume; a change reaches every playing or paused sound object.</summary>
    public float Volume
    {
        get => mainVolume;
        set
        {
            if (mainVolume != value)
            {
                mainVolume = value;
                ApplyVolumeChange(value);
            }
        }
    }

    /// <summary>While true every play answers none; a change pauses or resumes every sound for the reason "DisableAudio".</summary>
    public bool DisableAudio
    {
        get => audioDisabled;
        set
        {
            if (audioDisabled != value)
            {
                PauseAllSounds(value, "DisableAudio");
                audioDisabled = value;
            }
        }
    }

    /// <summary>The buffer component of the manager's own object, added on first use when missing.</summary>
    public StreamingAudioBuffer StreamingAudioBuffer
    {
        get
        {
            if (streamingAudioBuffer == null)
            {
                streamingAudioBuffer = GetComponent<StreamingAudioBuffer>();
                if (streamingAudioBuffer == null)
                {
                    streamingAudioBuffer = GameObject.AddComponent<StreamingAudioBuffer>();
                }
            }

            return streamingAudioBuffer;
        }
    }

    /// <summary>Advances the module's clock from the platform's real time since launch.</summary>
    public static void UpdateSystemTime()
    {
        double now = Time.RealtimeSinceStartupAsDouble;
        if (lastSystemTime >= 0)
        {
            systemDeltaTime = now - lastSystemTime;
            systemTime += systemDeltaTime;
        }
        else
        {
            systemDeltaTime = 0;
            systemTime = 0;
        }

        lastSystemTime = now;
    }

    /// <summary>The listener in use, refreshed from the reference or the scene when it is gone; null without a manager or listener.</summary>
    public static AudioListener? GetCurrentAudioListener()
    {
        LegacySoundsManager? manager = InstanceIfExist;
        if (manager == null)
        {
            return null;
        }

        if (manager.currentAudioListener == null)
        {
            manager.currentAudioListener = manager.AudioListenerReference != null
                ? manager.AudioListenerReference
                : FindObjectOfType<AudioListener>();
        }

        return manager.currentAudioListener;
    }

    /// <summary>The first category of that name in array order, or null.</summary>
    public SoundsCategory? GetCategory(string categoryName)
    {
        if (AudioCategories == null)
        {
            return null;
        }

        foreach (SoundsCategory category in AudioCategories)
        {
            if (string.Equals(category.Name, categoryName, StringComparison.Ordinal))
            {
                return category;
            }
        }

        return null;
    }

    /// <summary>Re-links the tree and looks the item up by name; null when absent.</summary>
    public SoundItem? GetAudioItem(string audioID)
    {
        ValidateSounds();
        AllSoundItems();
        return items.TryGetValue(audioID, out SoundItem? item) ? item : null;
    }

    /// <summary>Every item by name, the first in array order winning; a repeated name is logged.</summary>
    public IReadOnlyDictionary<string, SoundItem> AllSoundItems()
    {
        items.Clear();
        if (AudioCategories == null)
        {
            return items;
        }

        foreach (SoundsCategory category in AudioCategories)
        {
            if (category.AudioItems == null)
            {
                continue;
            }

            foreach (SoundItem item in category.AudioItems)
            {
                if (!items.TryAdd(item.Name, item))
                {
                    Log.Error(item.Name + " " + category.Name);
                }
            }
        }

        return items;
    }

    /// <summary>Initialises every category with this manager, which re-links and re-normalises every item.</summary>
    public void ValidateSounds()
    {
        if (AudioCategories == null)
        {
            return;
        }

        foreach (SoundsCategory category in AudioCategories)
        {
            category.Initialize(this);
        }
    }

    /// <summary>Pauses or resumes, without fade, every playing or paused sound object for the reason.</summary>
    public void PauseAllSounds(bool isPaused, string pauseSource)
    {
        foreach (SoundObject soundObject in GetPlayingAudioObjects(string.Empty, true))
        {
            soundObject.Pause(isPaused, pauseSource, 0f);
        }
    }

    /// <summary>Sets the master volume of every playing or paused sound object; the next frame restores each full product.</summary>
    public void ApplyVolumeChange(float v)
    {
        foreach (SoundObject soundObject in GetPlayingAudioObjects(string.Empty, true))
        {
            if (soundObject.MasterVolume != v)
            {
                soundObject.MasterVolume = v;
            }
        }
    }

    public void UpdateListenerPosition()
    {
        AudioListener? listener = GetCurrentAudioListener();
        if (listener == null)
        {
            return;
        }

        Vector3 position = listener.Transform.Position;
        if (Vector3.DistanceSquared(position, listenerLastPosition) >= ListenerMoveEpsilonSquared)
        {
            QoSoundManager.SetListenerPosition(position);
        }

        listenerLastPosition = position;
    }

    internal static void ResetClock()
    {
        lastSystemTime = -1;
        systemDeltaTime = -1;
        systemTime = -1;
        matchesList.Clear();
        matchesListString.Clear();
    }

    protected override void Update()
    {
        UpdateListenerPosition();
        UpdateSystemTime();
    }

    protected override void OnApplicationPause(bool paused) => PauseAllSounds(paused, "OnApplicationPause");

    protected override void HandleDestroyed()
    {
        StopAllSounds(0f);
        base.HandleDestroyed();
    }
}

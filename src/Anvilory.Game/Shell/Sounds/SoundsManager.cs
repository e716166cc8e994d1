using Anvilory.Engine.Rendering;
using Anvilory.Framework.Foundation.Pools.Stack;
using Anvilory.Framework.Foundation.Util;

namespace Anvilory.Game.Shell.Sounds;

/// <summary>
/// The game's own sound player: plays configured sounds by key as copies of the wrapper template under the main camera,
/// keeps at most <see cref="MaxSoundsCount"/> (and each key's own limit) playing, and removes finished or stopped sounds
/// at the next frame. A scene singleton; main thread.
/// </summary>
public sealed class SoundsManager : SingletonBehaviour<SoundsManager>
{
    [SerializeField] private Dictionary<string, SoundConfig> soundConfigs = [];
    [SerializeField] private AudioSourceWrapper? audioSourceWrapperPrefab;
    [SerializeField] private int maxSoundsCount;
    [SerializeField] private Dictionary<string, int> soundsLimiter = [];

    private readonly List<AudioSourceWrapper> activeSounds = [];
    private readonly List<AudioSourceWrapper> soundsToRemove = [];
    private readonly Dictionary<string, List<AudioSourceWrapper>> activeSoundsByKey = [];
    private readonly HashSet<SoundGroup> disabledGroups = [];
    private Camera? mainCamera;

    public int MaxSoundsCount => maxSoundsCount;

    /// <summary>Playing sounds, oldest first (sounds queued for removal included until the next frame).</summary>
    public IReadOnlyList<AudioSourceWrapper> ActiveSounds => activeSounds;

    /// <summary>Replaces the configuration; a player made without one loads <see cref="SoundsManagerSettings"/>.</summary>
    public void Configure(IReadOnlyDictionary<string, SoundConfig> configs, int maxCount, IReadOnlyDictionary<string, int>? limits = null)
    {
        ArgumentNullException.ThrowIfNull(configs);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(maxCount);
        soundConfigs = new Dictionary<string, SoundConfig>(configs, StringComparer.Ordinal);
        maxSoundsCount = maxCount;
        soundsLimiter = limits != null ? new Dictionary<string, int>(limits, StringComparer.Ordinal) : [];
    }

    public AudioSourceWrapper? Play(string key) => PlaySound(key);

    /// <summary>As <see cref="Play(string)"/>; the position is not used, every sound sits under the main camera.</summary>
    public AudioSourceWrapper? Play(string key, Vector3 position) => PlaySound(key);

    public AudioSourceWrapper? PlaySound(string key, Vector3 position) => PlaySound(key);

    /// <summary>Plays the key's sound; null when the key has no configuration or its group is muted.</summary>
    public AudioSourceWrapper? PlaySound(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        // The key first: a muted or unknown sound starts nothing, so it must not cost a playing one its place.
        if (!soundConfigs.TryGetValue(key, out SoundConfig? config) || config == null || disabledGroups.Contains(config.SoundGroup))
        {
            return null;
        }

        if (activeSounds.Count + 1 > maxSoundsCount)
        {
            AudioSourceWrapper? newest = NewestEffect();
            if (newest != null)
            {
                Queue(newest);
            }
        }

        // A key's own limit stops the newest sound of that key, as the overall limit does; 0 or less sets no limit.
        if (soundsLimiter.TryGetValue(key, out int limit) && limit > 0 && activeSoundsByKey.TryGetValue(key, out List<AudioSourceWrapper>? sameKey))
        {
            List<AudioSourceWrapper> playing = sameKey.Where(w => !soundsToRemove.Contains(w)).ToList();
            if (playing.Count + 1 > limit)
            {
                Queue(playing[^1]);
            }
        }

        AudioSourceWrapper? prefab = audioSourceWrapperPrefab;
        if (prefab == null)
        {
            Log.Error("The game sound player has no wrapper template.", this);
            return null;
        }

        AudioSourceWrapper wrapper = Instantiate(prefab, SoundsParent());
        wrapper.Key = key;
        wrapper.Initialize(config);
        wrapper.Play();
        activeSounds.Add(wrapper);
        if (!activeSoundsByKey.TryGetValue(key, out List<AudioSourceWrapper>? list))
        {
            list = [];
            activeSoundsByKey[key] = list;
        }

        list.Add(wrapper);
        return wrapper;
    }

    /// <summary>Queues a playing sound for removal at the next frame; false when it is not among the active sounds.</summary>
    public bool Stop(AudioSourceWrapper wrapper)
    {
        ArgumentNullException.ThrowIfNull(wrapper);
        if (!activeSounds.Contains(wrapper))
        {
            return false;
        }

        Queue(wrapper);
        return true;
    }

    public bool StopSound(AudioSourceWrapper wrapper) => Stop(wrapper);

    public void Pause(AudioSourceWrapper wrapper)
    {
        ArgumentNullException.ThrowIfNull(wrapper);
        wrapper.Pause();
    }

    public void Unpause(AudioSourceWrapper wrapper)
    {
        ArgumentNullException.ThrowIfNull(wrapper);
        wrapper.Unpause();
    }

    public void PauseActiveSounds()
    {
        foreach (AudioSourceWrapper wrapper in activeSounds)
        {
            if (wrapper.IsAlive())
            {
                wrapper.Pause();
            }
        }
    }

    public void UnpauseActiveSounds()
    {
        foreach (AudioSourceWrapper wrapper in activeSounds)
        {
            if (wrapper.IsAlive())
            {
                wrapper.Unpause();
            }
        }
    }

    /// <summary>Lets the group start sounds again, or stops it starting new ones; sounds already playing go on.</summary>
    public void ToggleSoundAvailability(SoundGroup group, bool isEnabled)
    {
        if (isEnabled)
        {
            disabledGroups.Remove(group);
        }
        else
        {
            disabledGroups.Add(group);
        }
    }

    public AudioSourceWrapper? PlayRandomSound() => Play(SoundsKeys.Click);

    protected override void HandleCreated()
    {
        base.HandleCreated();
        mainCamera = Camera.Main;
        if (soundConfigs.Count == 0 && Resources.Load<SoundsManagerSettings>(SoundsManagerSettings.ResourcePath) is { } settings)
        {
            Configure(settings.SoundConfigs, Math.Max(1, settings.MaxSoundsCount), settings.SoundsLimiter);
        }

        if (audioSourceWrapperPrefab == null)
        {
            audioSourceWrapperPrefab = Resources.Load<AudioSourceWrapper>(Core.Data.Paths.Sounds.SoundPrefabPath);
        }
    }

    protected override void Update()
    {
        float deltaTime = Time.DeltaTime;
        foreach (AudioSourceWrapper wrapper in activeSounds)
        {
            if (!wrapper.IsAlive())
            {
                Queue(wrapper);
                continue;
            }

            wrapper.CustomUpdate(deltaTime);
            if (wrapper.IsDone)
            {
                Queue(wrapper);
            }
        }

        foreach (AudioSourceWrapper wrapper in soundsToRemove)
        {
            activeSounds.Remove(wrapper);
            if (wrapper.Key != null && activeSoundsByKey.TryGetValue(wrapper.Key, out List<AudioSourceWrapper>? list))
            {
                list.Remove(wrapper);
            }

            if (wrapper.IsAlive())
            {
                ObjectPoolHelper.ReturnToPool(wrapper.GameObject);
            }
        }

        soundsToRemove.Clear();
    }

    // The overall limit never stops the music: the newest playing sound of any other group, not yet queued.
    private AudioSourceWrapper? NewestEffect()
    {
        for (int i = activeSounds.Count - 1; i >= 0; i--)
        {
            AudioSourceWrapper wrapper = activeSounds[i];
            bool isMusic = wrapper.Key != null && soundConfigs.TryGetValue(wrapper.Key, out SoundConfig? c) && c != null && c.SoundGroup == SoundGroup.Music;
            if (!isMusic && !soundsToRemove.Contains(wrapper))
            {
                return wrapper;
            }
        }

        return null;
    }

    private void Queue(AudioSourceWrapper wrapper)
    {
        if (!soundsToRemove.Contains(wrapper))
        {
            soundsToRemove.Add(wrapper);
        }
    }

    // The camera taken at creation may be gone after a scene change; then the current main camera, else the player itself.
    private Transform SoundsParent()
    {
        if (!mainCamera.IsAlive())
        {
            mainCamera = Camera.Main;
        }

        return mainCamera.IsAlive() ? mainCamera!.Transform : Transform;
    }
}

using Anvilory.Framework.Foundation.Pools.Stack;
using Anvilory.Framework.Sound.Legacy.Registry;

namespace Anvilory.Framework.Sound.Legacy;

/// <summary>
/// The scene component that plays one picked variant of the legacy module: its playing parameters, a fader, the reasons
/// it is paused, and the delayed start, fades, pause and stop. The kinds override the Apply operations to reach their
/// output. Delays wait unscaled time, fades advance on scaled time. Taken from and returned to the object pool. Main thread.
/// </summary>
public partial class SoundObject : RegisteredComponent, IPoolCallback
{
    [SerializeField]
    protected bool mute;

    [SerializeField]
    protected bool loop;

    [SerializeField]
    protected int priority = AudioSource.DefaultPriority;

    [SerializeField]
    protected float volume = 1f;

    [SerializeField]
    protected float pitch = 1f;

    [SerializeField]
    protected float pan;

    [SerializeField]
    protected float spatialBlend;

    [SerializeField]
    protected float spread;

    [SerializeField]
    protected float minDistance = 1f;

    [SerializeField]
    protected float maxDistance = 500f;

    [SerializeField]
    protected bool overrideZAxis;

    [SerializeField]
    protected float zAxisPosition;

    [SerializeField]
    protected float startPlayingTime;

    [SerializeField]
    protected float playingDuration;

    protected SoundSubItem? subItem;
    protected bool isDirty;
    protected float masterVolume = 1f;
    protected bool isPaused;
    protected bool isPlaying = true;
    protected bool isStopped;
    protected float playingTime;
    protected bool scheduledNextItem;
    protected float totalPlayingTime;
    protected readonly HashSet<string> pauseSources = new(StringComparer.Ordinal);
    protected readonly SoundFader fader = new();

    // Set while a start waits for its delay, so the object is neither taken as finished nor synced from its output.
    protected bool startPending;

    private Action? onStopCallback;
    private Transform? cachedTransform;

    public bool IsMusic { get; set; }

    public bool Mute
    {
        get => mute;
        set
        {
            if (mute != value)
            {
                mute = value;
                isDirty = true;
                ApplyMuteChange();
            }
        }
    }

    public bool Loop
    {
        get => loop;
        set
        {
            if (loop != value)
            {
                loop = value;
                isDirty = true;
                ApplyLoopChange();
            }
        }
    }

    /// <summary>Stored only; never reaches the output.</summary>
    public int Priority
    {
        get => priority;
        set => priority = value;
    }

    /// <summary>The variant's own volume.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            if (volume != value)
            {
                volume = value;
                isDirty = true;
                ApplyVolumeChange();
            }
        }
    }

    /// <summary>The manager's main volume times the item's and the category chain's.</summary>
    public float MasterVolume
    {
        get => masterVolume;
        set
        {
            if (masterVolume != value)
            {
                masterVolume = value;
                isDirty = true;
                ApplyVolumeChange();
            }
        }
    }

    public float Pitch
    {
        get => pitch;
        set
        {
            if (pitch != value)
            {
                pitch = value;
                isDirty = true;
                ApplyPitchChange();
            }
        }
    }

    public float Pan
    {
        get => pan;
        set
        {
            if (pan != value)
            {
                pan = value;
                isDirty = true;
                ApplyPanChange();
            }
        }
    }

    public float Spread
    {
        get => spread;
        set
        {
            if (spread != value)
            {
                spread = value;
                isDirty = true;
                ApplySpreadChange();
            }
        }
    }

    public float SpatialBlend
    {
        get => spatialBlend;
        set
        {
            if (spatialBlend != value)
            {
                spatialBlend = value;
                isDirty = true;
                ApplySpatialBlendChange();
            }
        }
    }

    public float MinDistance
    {
        get => minDistance;
        set
        {
            if (minDistance != value)
            {
                minDistance = value;
                isDirty = true;
                ApplyMinDistanceChange();
            }
        }
    }

    public float MaxDistance
    {
        get => maxDistance;
        set
        {
            if (maxDistance != value)
            {
                maxDistance = value;
                isDirty = true;
                ApplyMaxDistanceChange();
            }
        }
    }

    public bool OverrideZAxis
    {
        get => overrideZAxis;
        set
        {
            if (overrideZAxis != value)
            {
                overrideZAxis = value;
                isDirty = true;
                ApplyOverrideZAxisChange();
            }
        }
    }

    public float ZAxisPosition
    {
        get => zAxisPosition;
        set
        {
            if (zAxisPosition != value)
            {
                zAxisPosition = value;
                isDirty = true;
                ApplyZAxisPositionChange();
            }
        }
    }

    /// <summary>What the output plays at: own volume x master volume x the fader.</summary>
    public float TotalVolume => volume * masterVolume * fader.Fade;

    /// <summary>The name of the played variant's item; empty without one.</summary>
    public string SoundID => subItem?.Item?.Name ?? string.Empty;

    public SoundSubItem? SubItem
    {
        get => subItem;
        set
        {
            subItem = value;
            ApplySubItem();
        }
    }

    public bool IsPaused
    {
        get => isPaused;
        set
        {
            if (isPaused != value)
            {
                isPaused = value;
                ApplyPause();
            }
        }
    }

    public bool IsPlaying => isPlaying;

    /// <summary>True from the first stop of this use of the object.</summary>
    public bool IsStopped => isStopped;

    /// <summary>Unscaled seconds since the current start; writing does nothing.</summary>
    public float PlayingTime
    {
        get => playingTime;
        set
        {
        }
    }

    /// <summary>Unscaled seconds; above 0, the object ends once it has played longer.</summary>
    public float PlayingDuration
    {
        get => playingDuration;
        set => playingDuration = value;
    }

    /// <summary>The manager's clock when the object was last played from the manager.</summary>
    public float StartPlayingTime
    {
        get => startPlayingTime;
        set => startPlayingTime = value;
    }

    public bool IsDirty
    {
        get => isDirty;
        set => isDirty = value;
    }

    /// <summary>Run by the kinds that report their own end (streaming sounds when finished, native sounds when stopped).</summary>
    public Action? Callback
    {
        get => onStopCallback;
        set => onStopCallback = value;
    }

    public Transform CachedTransfrom => cachedTransform ??= Transform;

    /// <summary>The fader's current factor.</summary>
    public float Fade => fader.Fade;

    internal SoundFader Fader => fader;

    /// <summary>Copies the playing parameters except the loop flag; changed values are applied to the target.</summary>
    public static void CopyParameters(SoundObject source, SoundObject target)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(target);
        target.Mute = source.mute;
        target.priority = source.priority;
        target.Volume = source.volume;
        target.masterVolume = source.masterVolume;
        target.Pitch = source.pitch;
        target.Pan = source.pan;
        target.SpatialBlend = source.spatialBlend;
        target.Spread = source.spread;
        target.MinDistance = source.minDistance;
        target.MaxDistance = source.maxDistance;
        target.OverrideZAxis = source.overrideZAxis;
        target.ZAxisPosition = source.zAxisPosition;
    }

    public virtual void ApplySettings(SoundObject? source)
    {
        if (source != null)
        {
            CopyParameters(source, this);
        }
    }

    /// <summary>Whether the item's category, or any category above it, has this name (ordinal).</summary>
    public bool DoesBelongToCategory(string categoryName)
    {
        List<SoundsCategory>? seen = null;
        for (SoundsCategory? category = subItem?.Item?.Category; category != null; category = category.ParentCategory)
        {
            if (string.Equals(category.Name, categoryName, StringComparison.Ordinal))
            {
                return true;
            }

            // A parent chain that loops back (bad editor data) ends here.
            seen ??= [];
            if (seen.Contains(category))
            {
                return false;
            }

            seen.Add(category);
        }

        return false;
    }

    public virtual void ApplySubItem()
    {
    }

    public virtual void ApplyPause()
    {
    }

    public virtual void ApplyMuteChange()
    {
    }

    public virtual void ApplyLoopChange()
    {
    }

    public virtual void ApplyPriorityChange()
    {
    }

    public virtual void ApplyVolumeChange()
    {
    }

    public virtual void ApplyPitchChange()
    {
    }

    public virtual void ApplyPanChange()
    {
    }

    public virtual void ApplySpatialBlendChange()
    {
    }

    public virtual void ApplySpreadChange()
    {
    }

    public virtual void ApplyMinDistanceChange()
    {
    }

    public virtual void ApplyMaxDistanceChange()
    {
    }

    public virtual void ApplyOverrideZAxisChange()
    {
    }

    public virtual void ApplyZAxisPositionChange()
    {
    }

    void IPoolCallback.OnCreateFromPool()
    {
    }

    void IPoolCallback.OnReturnToPool()
    {
    }

    void IPoolCallback.OnPop() => ResetForReuse();

    void IPoolCallback.OnPush()
    {
    }

    /// <summary>
    /// Runs when the pool hands the object out: a stop, the music mark or the playing time of its last use no longer hold.
    /// </summary>
    protected virtual void ResetForReuse()
    {
        isStopped = false;
        IsMusic = false;
        scheduledNextItem = false;
        totalPlayingTime = 0f;
        onStopCallback = null;
        pauseSources.Clear();
        fader.Reset();
    }
}

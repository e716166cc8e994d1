namespace Anvilory.Framework.Sound.Legacy;

/// <summary>A legacy sound object that plays through one engine audio source on its own object; its playing state follows the source. Main thread.</summary>
public class SingleSoundObject : SoundObject
{
    [SerializeField]
    private AudioSource? source;

    /// <summary>The object's audio source, added (not playing on awake) when it has none.</summary>
    public AudioSource Source
    {
        get
        {
            if (source == null)
            {
                source = GetComponent<AudioSource>();
                if (source == null)
                {
                    source = GameObject.AddComponent<AudioSource>();
                    source.PlayOnAwake = false;
                }
            }

            return source;
        }
    }

    /// <summary>Whether the source has been fetched or set already.</summary>
    protected bool HasSource => source != null;

    public override void ApplySubItem() => Source.Clip = subItem?.clip;

    public override void ApplyPause()
    {
        if (isPaused)
        {
            Source.Pause();
        }
        else
        {
            Source.UnPause();

            // Resumed after this frame's update: without this the object would be taken as finished before the next one.
            isPlaying = Source.IsPlaying;
        }
    }

    public override void ApplyMuteChange() => Source.Mute = mute;

    public override void ApplyLoopChange() => Source.Loop = loop;

    public override void ApplyPriorityChange() => Source.Priority = priority;

    public override void ApplyVolumeChange() => Source.Volume = TotalVolume;

    public override void ApplyPitchChange() => Source.Pitch = pitch;

    public override void ApplyPanChange() => Source.PanStereo = pan;

    public override void ApplySpatialBlendChange() => Source.SpatialBlend = spatialBlend;

    public override void ApplySpreadChange() => Source.Spread = spread;

    public override void ApplyMinDistanceChange() => Source.MinDistance = minDistance;

    public override void ApplyMaxDistanceChange() => Source.MaxDistance = maxDistance;

    public override void StopSound()
    {
        if (source != null)
        {
            source.Clip = null;
            source.Stop();
        }

        base.StopSound();
    }

    protected override void OnPlay() => Source.Play();

    protected override void Update()
    {
        if (source != null && !startPending)
        {
            isPlaying = source.IsPlaying;
        }

        base.Update();
    }
}

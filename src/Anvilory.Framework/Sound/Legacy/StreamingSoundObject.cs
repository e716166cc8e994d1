namespace Anvilory.Framework.Sound.Legacy;

/// <summary>
/// A legacy sound object whose clip file lies in the streaming assets: it asks the manager's buffer for the clip and
/// starts once it arrives, counting as paused (not finished) while it waits. Main thread.
/// </summary>
public sealed class StreamingSoundObject : SingleSoundObject
{
    private bool waitForLoading;

    // Bumped each time the pool hands the object out, so a clip arriving for an earlier use is ignored.
    private int use;

    public bool WaitForLoading => waitForLoading;

    public override void Play(float delay, float fadeIn)
    {
        SoundSubItem? variant = subItem;
        LegacySoundsManager? manager = LegacySoundsManager.InstanceIfExist;
        if (variant == null || manager == null)
        {
            return;
        }

        waitForLoading = true;
        isPaused = true;
        int requestedFor = use;
        manager.StreamingAudioBuffer.LoadClip(
            variant.Name,
            variant.clipref?.FullPath ?? string.Empty,
            variant.AndroidIsStreaming,
            clip => OnClipLoaded(clip, variant, requestedFor, delay, fadeIn));
    }

    /// <summary>Finished when neither playing nor paused; then the stop callback runs, on every call that finds it so.</summary>
    public override bool IsFinish()
    {
        if (isPlaying || isPaused || startPending)
        {
            return false;
        }

        Callback?.Invoke();
        return true;
    }

    public override void StopSound()
    {
        waitForLoading = false;
        base.StopSound();
    }

    protected override void ResetForReuse()
    {
        base.ResetForReuse();
        use++;
        waitForLoading = false;
    }

    private void OnClipLoaded(AudioClip? clip, SoundSubItem variant, int requestedFor, float delay, float fadeIn)
    {
        if (!this.IsAlive() || requestedFor != use || !waitForLoading)
        {
            return;
        }

        if (clip == null)
        {
            Log.Warning("Loaded audio clip is null. Name : " + variant.Name);
            return;
        }

        waitForLoading = false;
        if (HasSource)
        {
            Source.Clip = clip;
        }

        base.Play(delay, fadeIn);
    }
}

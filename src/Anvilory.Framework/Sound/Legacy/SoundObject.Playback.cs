using System.Collections;
using Anvilory.Framework.Foundation.Pools.Stack;

namespace Anvilory.Framework.Sound.Legacy;

public partial class SoundObject
{
    /// <summary>Starts after <paramref name="delay"/> unscaled seconds (never within this call), fading in; nothing when inactive.</summary>
    public virtual void Play(float delay, float fadeIn)
    {
        StopAllRoutines();
        startPending = false;
        if (!GameObject.ActiveInHierarchy)
        {
            return;
        }

        startPending = true;
        isPlaying = true;
        StartRoutine(DelayedStart(delay, fadeIn));
    }

    /// <summary>Pauses for a reason, fading out first; resumes once its last reason is withdrawn, pausing until the fade-in ends.</summary>
    public void Pause(bool pause, string pauseSource, float fadeTime)
    {
        ArgumentNullException.ThrowIfNull(pauseSource);
        if (isStopped)
        {
            return;
        }

        if (pause)
        {
            StopAllRoutines();
            startPending = false;
            FadeOut(fadeTime);
            pauseSources.Add(pauseSource);
            RunFade(fadeTime, () =>
            {
                if (!isPaused)
                {
                    isPaused = true;
                }

                ApplyPause();
            });
            return;
        }

        if (!pauseSources.Remove(pauseSource) || pauseSources.Count > 0)
        {
            return;
        }

        StopAllRoutines();
        FadeIn(fadeTime);
        RunFade(fadeTime, () =>
        {
            if (isPaused)
            {
                isPaused = false;
            }

            ApplyPause();
        });
    }

    /// <summary>Pauses at once, with no reason and no fade.</summary>
    public void Pause()
    {
        if (!isPaused)
        {
            isPaused = true;
        }

        ApplyPause();
    }

    /// <summary>Stops once for good: fading out when playing and active, else at once.</summary>
    public virtual void Stop(float fadeOut)
    {
        if (isStopped)
        {
            return;
        }

        isStopped = true;
        StopAllRoutines();
        startPending = false;
        FadeOut(fadeOut);
        if (fadeOut > 0f && GameObject.ActiveInHierarchy && !isPaused)
        {
            StartRoutine(ElapseFader(fadeOut, StopSound));
        }
        else
        {
            StopSound();
        }
    }

    public virtual void StopSound()
    {
        playingTime = 0f;
        isPaused = false;
        isPlaying = false;
        pauseSources.Clear();
        scheduledNextItem = false;
    }

    public void FadeIn(float fadeTime) => fader.FadeIn(fadeTime);

    public void FadeOut(float fadeTime) => fader.FadeOut(fadeTime);

    /// <summary>Hands the object back to the object pool, which parks it for reuse (or destroys a copy it does not know).</summary>
    public virtual void DestroyAudioObject()
    {
        StopAllRoutines();
        startPending = false;
        ObjectPoolHelper.ReturnToPool(GameObject);
    }

    /// <summary>Neither playing nor paused, and no start waiting.</summary>
    public virtual bool IsFinish() => !isPlaying && !isPaused && !startPending;

    /// <summary>Starts the output; the kinds override it.</summary>
    protected virtual void OnPlay()
    {
    }

    protected override void OnEnable()
    {
    }

    protected override void OnDisable()
    {
        Stop(0f);
        DestroyAudioObject();
    }

    protected override void OnDestroy()
    {
        Stop(0f);
        base.OnDestroy();
    }

    protected override void Update()
    {
        if (!isPlaying || isPaused)
        {
            return;
        }

        SoundItem? item = subItem?.Item;
        SoundsCategory? category = item?.Category;
        LegacySoundsManager? manager = LegacySoundsManager.InstanceIfExist;
        if (item != null && category != null && manager != null)
        {
            float master = manager.Volume * item.Volume * category.VolumeTotal;
            if (master != masterVolume)
            {
                masterVolume = master;
                isDirty = true;
                ApplyVolumeChange();
            }
        }

        playingTime += Time.UnscaledDeltaTime;
        totalPlayingTime += Time.UnscaledDeltaTime;
        if (playingDuration > 0f && playingDuration < totalPlayingTime)
        {
            DestroyAudioObject();
        }
    }

    protected override void LateUpdate()
    {
        SoundItem? item = subItem?.Item;
        if (item != null && item.OverlapTime > 0f && !isStopped && playingTime > item.OverlapTime && !scheduledNextItem)
        {
            scheduledNextItem = true;
            HandOverToNextPlay(item);
            Stop(subItem!.FadeOut);
        }

        if (IsFinish())
        {
            DestroyAudioObject();
        }

        isDirty = false;
    }

    private void HandOverToNextPlay(SoundItem item)
    {
        if (IsMusic)
        {
            LegacySoundsManager.PlayMusic(item.Name);
            return;
        }

        Transform? parent = CachedTransfrom.Parent;
        if (parent != null)
        {
            LegacySoundsManager.Play(item.Name, parent.Position, parent.GameObject);
        }
        else
        {
            LegacySoundsManager.Play(item.Name, CachedTransfrom.Position);
        }
    }

    private IEnumerator DelayedStart(float delay, float fadeIn)
    {
        yield return new WaitForSecondsRealtime(delay);
        startPending = false;
        playingTime = 0f;
        isPaused = false;
        isPlaying = true;
        pauseSources.Clear();
        fader.Reset();
        FadeIn(fadeIn);
        OnPlay();
        StartRoutine(ElapseFader(fadeIn, null));
    }

    private void RunFade(float time, Action completion)
    {
        if (GameObject.ActiveInHierarchy)
        {
            StartRoutine(ElapseFader(time, completion));
        }
        else
        {
            // Routines cannot run on an inactive object: the fade has nothing to sound through, so it ends at once.
            completion();
        }
    }

    /// <summary>Writes the elapsed scaled time into the fader each frame until past <paramref name="time"/>, ends the fade, then waits one more frame.</summary>
    private IEnumerator ElapseFader(float time, Action? action)
    {
        if (time < 0f)
        {
            time = 0f;
        }

        float t = 0f;
        while (t <= time)
        {
            fader.Elapsed = t;
            isDirty = true;
            ApplyVolumeChange();
            yield return null;

            // A fade of no length is over after one frame, also while scaled time stands still.
            if (time <= 0f)
            {
                break;
            }

            t += Time.DeltaTime;
        }

        // The last frame's time usually falls short of the end: land the fade on its target.
        fader.Elapsed = time;
        isDirty = true;
        ApplyVolumeChange();
        yield return null;
        action?.Invoke();
    }
}

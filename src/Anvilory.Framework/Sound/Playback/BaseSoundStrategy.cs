using Anvilory.Framework.Sound.Conditions;
using Anvilory.Framework.Sound.Sources;

namespace Anvilory.Framework.Sound.Playback;

/// <summary>
/// What both strategies share: the play and fade-in flow and the fade itself, which steps the volume once per engine
/// fixed time step (a timed wait resumed on the main thread) while the sound plays. Main thread.
/// </summary>
public abstract class BaseSoundStrategy : ISoundStrategy
{
    // How far a duration may sit above a whole number of fixed steps and still count as that number.
    private const float StepTolerance = 1e-3f;

    protected readonly bool silenceNoSoundExceptions;
    protected readonly ISourceWrapperFactory sourceWrapperFactory;
    protected readonly ISoundLimiter soundLimiter;
    protected readonly List<IAudioSourceWrapper> activeSounds;
    protected readonly List<IAudioSourceWrapper> soundsToRemove;

    protected BaseSoundStrategy(PlaySoundStrategyModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        silenceNoSoundExceptions = model.SilenceNoSoundExceptions;
        sourceWrapperFactory = model.SourceWrapperFactory;
        soundLimiter = model.SoundLimiter;
        activeSounds = model.ActiveSounds;
        soundsToRemove = model.SoundsToRemove;
    }

    public virtual IAudioSourceWrapper? PlaySound(SoundStrategyCommand command)
    {
        CheckActiveSounds(command);
        return CreateSound(command, handle =>
        {
            handle.Play();
            return handle;
        });
    }

    public virtual IAudioSourceWrapper? PlaySoundWithFade(SoundStrategyCommand command)
    {
        CheckActiveSounds(command);
        return CreateSound(command, handle =>
        {
            handle.Volume = 0f;
            _ = ChangeSoundOverTime(command.TargetVolume, command.Duration, handle, null);
            handle.Play();
            return handle;
        });
    }

    public virtual void StopSoundWithFade(IAudioSourceWrapper? handle, float duration, Action? done)
    {
        if (handle == null)
        {
            Log.Error("StopSoundWithFade error. Wrapper is null");
            return;
        }

        _ = ChangeSoundOverTime(0f, duration, handle, () =>
        {
            soundsToRemove.Add(handle);
            done?.Invoke();
        });
    }

    /// <summary>Makes the sound through the factory; <paramref name="play"/> starts the prepared handle once its clip is ready.</summary>
    protected abstract IAudioSourceWrapper? CreateSound(SoundStrategyCommand command, Func<IAudioSourceWrapper, IAudioSourceWrapper> play);

    /// <summary>Applies the limits before the sound is made.</summary>
    protected abstract void CheckActiveSounds(SoundStrategyCommand command);

    /// <summary>
    /// Steps the volume towards <paramref name="targetVolume"/> over <paramref name="duration"/> seconds of play; a paused
    /// sound holds its fade, and the volume ends on the target. <paramref name="finish"/> runs only when the whole duration
    /// was played. The fade ends, without <paramref name="finish"/>, once the sound is retired and its source may carry another.
    /// </summary>
    protected virtual async Task ChangeSoundOverTime(float targetVolume, float duration, IAudioSourceWrapper handle, Action? finish)
    {
        float startVolume = handle.Volume;
        if (duration <= 0f)
        {
            Log.Error("Fade Duration cannot be less or equal to 0");
            return;
        }

        if (startVolume == targetVolume)
        {
            Log.Warning("Trying to fade to the same volume value");
            finish?.Invoke();
            return;
        }

        float dt = Time.FixedDeltaTime;
        int waitMilliseconds = Math.Max(1, (int)(dt * 1000f));
        float step = (targetVolume - startVolume) / (duration / dt);

        // Whole steps, counted rather than summed in float, and the last one lands on the target: summing the fixed
        // step adds one step too many (0.02 * 50 < 1 in float) and overshoots the target.
        int totalSteps = Math.Max(1, (int)MathF.Ceiling((duration / dt) - StepTolerance));
        int steps = 0;
        int generation = handle.PlayGeneration;
        while (steps < totalSteps && handle.PlayGeneration == generation && !handle.IsDone && handle.IsObjectActive && IsApplicationRunning())
        {
            if (handle.IsPlaying)
            {
                steps++;
                handle.Volume = steps == totalSteps ? targetVolume : handle.Volume + step;
            }

            await Task.Delay(TimeSpan.FromMilliseconds(waitMilliseconds), EngineClock.Current);
        }

        if (steps >= totalSteps && handle.PlayGeneration == generation)
        {
            finish?.Invoke();
        }
    }

    private static bool IsApplicationRunning() => EngineRuntime.IsRunning && !Application.QuitRequested;
}

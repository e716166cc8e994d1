/*
 * Mute, unmute, pause and stop requests become calls on the handles in activeSounds, a list passed
 * in and not copied. Two raw switches and one block flag hold the state; the public getters
 * combine them, while unmuting looks at the raw switch alone. Switch changes and the global mute
 * act under a null reason, whereas the block and the per-reason methods hand on the caller's
 * reason. Stopping only queues a handle in soundsToRemove and leaves activeSounds as it is.
 */
using Anvilory.Framework.Sound.Configs;
using Anvilory.Framework.Sound.Sources;

namespace Anvilory.Framework.Sound.Conditions;

/// <summary>
/// Turns the switches, the block and per-reason requests into operations on the sounds in play. Both switches start
/// off until the service's start-up sets them. Main thread; the shared lists must not change during its enumerations.
/// </summary>
public sealed class SoundConditionManager : ISoundConditionManager
{
    private readonly List<IAudioSourceWrapper> activeSounds;
    private readonly List<IAudioSourceWrapper> soundsToRemove;
    private bool isSoundEnabled;
    private bool isMusicEnabled;
    private bool isBlocked;

    public SoundConditionManager(List<IAudioSourceWrapper> activeSounds, List<IAudioSourceWrapper> soundsToRemove)
    {
        this.activeSounds = activeSounds ?? throw new ArgumentNullException(nameof(activeSounds));
        this.soundsToRemove = soundsToRemove ?? throw new ArgumentNullException(nameof(soundsToRemove));
    }

    public bool IsSoundEnabled
    {
        get => isSoundEnabled && !isBlocked;
        set
        {
            isSoundEnabled = value;
            // Passes the combined getter, not value: storing true during a block still reaches the
            // handles as a mute.
            ApplySwitch(SoundType.Common, IsSoundEnabled);
        }
    }

    public bool IsMusicEnabled
    {
        get => isMusicEnabled && !isBlocked;
        set
        {
            isMusicEnabled = value;
            ApplySwitch(SoundType.Music, IsMusicEnabled);
        }
    }

    public bool IsMutedGlobally
    {
        set
        {
            if (value)
            {
                SetMutedAll(true, null);
                return;
            }

            // Assigning each raw field to its own property changes no switch but reruns the
            // setter, which applies it again. Reading the property here instead would give false
            // during a block and overwrite the stored switch.
            IsSoundEnabled = isSoundEnabled;
            IsMusicEnabled = isMusicEnabled;
        }
    }

    public bool Stop(IAudioSourceWrapper? handle)
    {
        if (handle == null || !activeSounds.Contains(handle))
        {
            return false;
        }

        // Queuing leaves activeSounds unchanged, which is what lets StopAll call this while
        // enumerating it. A repeated stop before the next pass queues the handle again and also
        // returns true; the pass skips the duplicate because the handle has by then left
        // activeSounds.
        soundsToRemove.Add(handle);
        return true;
    }

    public void StopAll() => ForEach(h => Stop(h));

    public void Mute(IAudioSourceWrapper handle, string? reason) => handle.Mute(reason);

    public void MuteAll(string? reason) => ForEach(h => Mute(h, reason));

    public void Unmute(IAudioSourceWrapper handle, string? reason)
    {
        if (IsKindSwitchedOn(handle.TypeOfSound))
        {
            handle.Unmute(reason);
        }
    }

    public void UnmuteAll(string? reason) => ForEach(h => Unmute(h, reason));

    public void SetMuted(IAudioSourceWrapper handle, bool isMuted, string? reason)
    {
        if (isMuted)
        {
            Mute(handle, reason);
        }
        else
        {
            Unmute(handle, reason);
        }
    }

    public void SetMutedAll(bool isMuted, string? reason) => ForEach(h => SetMuted(h, isMuted, reason));

    public void Pause(IAudioSourceWrapper handle, string? reason) => handle.Pause(reason);

    public void PauseAll(string? reason) => ForEach(h => Pause(h, reason));

    public void Unpause(IAudioSourceWrapper handle, string? reason) => handle.Unpause(reason);

    public void UnpauseAll(string? reason) => ForEach(h => Unpause(h, reason));

    public void SetBlocked(bool isBlocked, string? reason)
    {
        // The flag changes first, then the handles in play. With sound on and music off,
        // unblocking withdraws the reason from Common handles only, since Unmute skips the Music
        // ones.
        this.isBlocked = isBlocked;
        if (isBlocked)
        {
            MuteAll(reason);
        }
        else
        {
            UnmuteAll(reason);
        }
    }

    // The block is not consulted here: an unblock withdraws its reason from every sound whose kind is on.
    private bool IsKindSwitchedOn(SoundType kind) =>
        (kind == SoundType.Music && isMusicEnabled) || (kind == SoundType.Common && isSoundEnabled);

    private void ApplySwitch(SoundType kind, bool audible)
    {
        foreach (IAudioSourceWrapper handle in activeSounds)
        {
            if (handle != null && handle.TypeOfSound == kind)
            {
                // When audible is true the raw switch is on too, so the check inside Unmute
                // passes.
                SetMuted(handle, !audible, null);
            }
        }
    }

    private void ForEach(Action<IAudioSourceWrapper> action)
    {
        // The action must not add to or remove from activeSounds, or the enumeration throws
        // InvalidOperationException.
        foreach (IAudioSourceWrapper handle in activeSounds)
        {
            action(handle);
        }
    }
}

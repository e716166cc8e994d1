using Anvilory.Framework.Sound.Sources;

namespace Anvilory.Framework.Sound.Conditions;

/// <summary>The sound and music switches, the block, and per-reason mute, pause and stop of the sounds in play. Main thread.</summary>
public interface ISoundConditionManager
{
    /// <summary>Read: switched on and not blocked. Write: stores the switch and re-mutes or unmutes the effects in play.</summary>
    bool IsSoundEnabled { get; set; }

    /// <summary>Read: switched on and not blocked. Write: stores the switch and re-mutes or unmutes the music in play.</summary>
    bool IsMusicEnabled { get; set; }

    /// <summary>True mutes every sound in play; false brings each kind back to its switch.</summary>
    bool IsMutedGlobally { set; }

    /// <summary>Queues the sound for retirement at the next pass; false when it is not in play.</summary>
    bool Stop(IAudioSourceWrapper? handle);

    void StopAll();

    void Mute(IAudioSourceWrapper handle, string? reason);

    void MuteAll(string? reason);

    /// <summary>Withdraws the reason only when the handle's kind is switched on.</summary>
    void Unmute(IAudioSourceWrapper handle, string? reason);

    void UnmuteAll(string? reason);

    void SetMuted(IAudioSourceWrapper handle, bool isMuted, string? reason);

    void SetMutedAll(bool isMuted, string? reason);

    void Pause(IAudioSourceWrapper handle, string? reason);

    void PauseAll(string? reason);

    void Unpause(IAudioSourceWrapper handle, string? reason);

    void UnpauseAll(string? reason);

    void SetBlocked(bool isBlocked, string? reason);
}

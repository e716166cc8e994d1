using Anvilory.Framework.Sound.Configs;
using Anvilory.Framework.Sound.Sources;

namespace Anvilory.Framework.Sound.Playback;

/// <summary>One play request: a key (dictionary strategy) or a configuration (independent strategy), where, and the fade-in if any.</summary>
public sealed class SoundStrategyCommand
{
    private readonly string? key;
    private readonly ISoundConfig? soundConfig;
    private readonly Vector3 position;
    private readonly float targetVolume;
    private readonly float duration;
    private readonly Action<IAudioSourceWrapper>? finishPlayCallback;

    public SoundStrategyCommand(string? key, ISoundConfig? soundConfig, Vector3 position, float targetVolume, float duration, Action<IAudioSourceWrapper>? finishPlayCallback)
    {
        this.key = key;
        this.soundConfig = soundConfig;
        this.position = position;
        this.targetVolume = targetVolume;
        this.duration = duration;
        this.finishPlayCallback = finishPlayCallback;
    }

    public string? Key => key;

    public ISoundConfig? SoundConfig => soundConfig;

    /// <summary>World position the sound is placed at.</summary>
    public Vector3 Position => position;

    /// <summary>End volume of a fade-in; 0 for a plain play.</summary>
    public float TargetVolume => targetVolume;

    /// <summary>Seconds of a fade-in; 0 for a plain play.</summary>
    public float Duration => duration;

    public Action<IAudioSourceWrapper>? FinishPlayCallback => finishPlayCallback;
}

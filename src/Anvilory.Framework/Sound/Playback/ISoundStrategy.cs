using Anvilory.Framework.Sound.Sources;

namespace Anvilory.Framework.Sound.Playback;

/// <summary>Carries out play requests. Main thread.</summary>
public interface ISoundStrategy
{
    /// <summary>Applies the limits, then makes and starts the sound; null when a silenced request finds nothing to play.</summary>
    IAudioSourceWrapper? PlaySound(SoundStrategyCommand command);

    /// <summary>Like <see cref="PlaySound"/>, starting at volume 0 and fading to the command's target volume.</summary>
    IAudioSourceWrapper? PlaySoundWithFade(SoundStrategyCommand command);

    /// <summary>Fades the sound to 0 over <paramref name="duration"/> seconds, then queues it for retirement and calls <paramref name="done"/>.</summary>
    void StopSoundWithFade(IAudioSourceWrapper? handle, float duration, Action? done);
}

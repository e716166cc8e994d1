/*
 * Packs the arguments of a play call into one SoundStrategyCommand and hands it to the strategy
 * that can resolve it. A clip is first wrapped in a configuration, so it takes the same path as a
 * configuration from the caller. Both strategies are built from one model and so work on the same
 * lists of active and retiring sounds.
 */
using Anvilory.Framework.Sound.Configs;
using Anvilory.Framework.Sound.Sources;

namespace Anvilory.Framework.Sound.Playback;

/// <summary>Keys go to the dictionary strategy, clips and configurations to the independent one. Main thread.</summary>
public sealed class SoundStrategyWrapper : ISoundStrategyWrapper
{
    private readonly DictionarySoundStrategy dictionarySoundStrategy;
    private readonly IndependentSoundStrategy independentSoundStrategy;

    public SoundStrategyWrapper(PlaySoundStrategyModel model)
    {
        dictionarySoundStrategy = new DictionarySoundStrategy(model);
        independentSoundStrategy = new IndependentSoundStrategy(model);
    }

    public DictionarySoundStrategy DictionaryStrategy => dictionarySoundStrategy;

    public IAudioSourceWrapper? PlaySound(string key, Vector3 position, Action<IAudioSourceWrapper>? finish) =>
        dictionarySoundStrategy.PlaySound(new SoundStrategyCommand(key, null, position, 0f, 0f, finish));

    /// <summary>
    /// The clip has no key, so just the global limit can apply to it, however often it is played.
    /// </summary>
    public IAudioSourceWrapper? PlaySound(AudioClip? clip, Vector3 position, Action<IAudioSourceWrapper>? finish) =>
        PlaySound(ConfigOf(clip), position, finish);

    public IAudioSourceWrapper? PlaySound(ISoundConfig config, Vector3 position, Action<IAudioSourceWrapper>? finish) =>
        independentSoundStrategy.PlaySound(new SoundStrategyCommand(null, config, position, 0f, 0f, finish));

    /// <summary>
    /// The command's last two numbers tell a fade from a plain play: 0.8 and 2 here mean volume 0
    /// to 0.8 in two seconds, where PlaySound passes 0 and 0.
    /// </summary>
    public IAudioSourceWrapper? PlaySoundWithFade(string key, float targetVolume, float duration, Action<IAudioSourceWrapper>? finish) =>
        dictionarySoundStrategy.PlaySoundWithFade(new SoundStrategyCommand(key, null, Vector3.Zero, targetVolume, duration, finish));

    public IAudioSourceWrapper? PlaySoundWithFade(AudioClip? clip, float targetVolume, float duration, Action<IAudioSourceWrapper>? finish) =>
        PlaySoundWithFade(ConfigOf(clip), targetVolume, duration, finish);

    public IAudioSourceWrapper? PlaySoundWithFade(ISoundConfig config, float targetVolume, float duration, Action<IAudioSourceWrapper>? finish) =>
        independentSoundStrategy.PlaySoundWithFade(new SoundStrategyCommand(null, config, Vector3.Zero, targetVolume, duration, finish));

    /// <summary>
    /// Handles from either strategy may come here: the stop is inherited from BaseSoundStrategy,
    /// not specific to keys.
    /// </summary>
    public void StopSoundWithFade(IAudioSourceWrapper? handle, float duration, Action? done) =>
        dictionarySoundStrategy.StopSoundWithFade(handle, duration, done);

    private static SoundConfig ConfigOf(AudioClip? clip)
    {
        var config = new SoundConfig();
        config.Initialize(clip);
        return config;
    }
}

using Anvilory.Framework.Sound.Configs;
using Anvilory.Framework.Sound.Sources;

namespace Anvilory.Framework.Sound.Playback;

/// <summary>Plays a configuration handed over by the caller; only the global limit applies. Main thread.</summary>
public sealed class IndependentSoundStrategy : BaseSoundStrategy
{
    public IndependentSoundStrategy(PlaySoundStrategyModel model)
        : base(model)
    {
    }

    protected override void CheckActiveSounds(SoundStrategyCommand command) => soundLimiter.CheckSoundLimit();

    /// <exception cref="InvalidOperationException">The configuration has no sound and missing sounds are not silenced.</exception>
    protected override IAudioSourceWrapper? CreateSound(SoundStrategyCommand command, Func<IAudioSourceWrapper, IAudioSourceWrapper> play)
    {
        ISoundConfig config = command.SoundConfig ?? throw new ArgumentException("An independent play request needs a configuration.", nameof(command));
        if (!config.IsValidConfig && !silenceNoSoundExceptions)
        {
            throw new InvalidOperationException("SoundConfig is invalid");
        }

        IAudioSourceWrapper created = sourceWrapperFactory.CreateWrapperFromConfig(config, command.Position, h => play(h), command.FinishPlayCallback);
        activeSounds.Add(created);
        return created;
    }
}

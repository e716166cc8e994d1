using Anvilory.Framework.Sound.Configs;
using Anvilory.Framework.Sound.Conditions;
using Anvilory.Framework.Sound.Sources;

namespace Anvilory.Framework.Sound.Playback;

/// <summary>Plays sounds by key: the global limit and the key's own limit apply, and the sounds in play are kept per key. Main thread.</summary>
public sealed class DictionarySoundStrategy : BaseSoundStrategy
{
    private readonly ISoundDictionaryProvider dictionaryProvider;
    private readonly Dictionary<string, List<IAudioSourceWrapper?>> activeSoundsByKey = new(StringComparer.Ordinal);

    public DictionarySoundStrategy(PlaySoundStrategyModel model)
        : base(model)
    {
        dictionaryProvider = model.DictionaryProvider;
    }

    /// <summary>The sounds of a key in play (lists are made at a key's first play and kept); null before its first play.</summary>
    public IReadOnlyList<IAudioSourceWrapper?>? SoundsOf(string key) => activeSoundsByKey.GetValueOrDefault(key);

    protected override void CheckActiveSounds(SoundStrategyCommand command)
    {
        soundLimiter.CheckSoundLimit();
        string key = RequireKey(command);
        if (activeSoundsByKey.TryGetValue(key, out List<IAudioSourceWrapper?>? keySounds))
        {
            soundLimiter.CheckDictionaryLimit(key, keySounds);
        }
    }

    /// <exception cref="KeyNotFoundException">The key is found nowhere and missing sounds are not silenced.</exception>
    /// <exception cref="InvalidOperationException">The key's configuration has no sound and missing sounds are not silenced.</exception>
    protected override IAudioSourceWrapper? CreateSound(SoundStrategyCommand command, Func<IAudioSourceWrapper, IAudioSourceWrapper> play)
    {
        string key = RequireKey(command);
        if (!dictionaryProvider.TryGetSoundConfig(key, out ISoundConfig? config) || config == null)
        {
            if (silenceNoSoundExceptions)
            {
                return null;
            }

            throw new KeyNotFoundException("Sound with key " + key + " not found");
        }

        if (!config.IsValidConfig && !silenceNoSoundExceptions)
        {
            throw new InvalidOperationException("SoundConfig with key " + key + " has no sound");
        }

        Action<IAudioSourceWrapper>? callerFinish = command.FinishPlayCallback;
        void Finish(IAudioSourceWrapper handle)
        {
            callerFinish?.Invoke(handle);
            if (activeSoundsByKey.TryGetValue(key, out List<IAudioSourceWrapper?>? list))
            {
                list.Remove(handle);
            }
        }

        IAudioSourceWrapper created = sourceWrapperFactory.CreateWrapperFromConfig(config, command.Position, h => play(h), Finish);
        activeSounds.Add(created);
        if (!activeSoundsByKey.TryGetValue(key, out List<IAudioSourceWrapper?>? keySounds))
        {
            keySounds = [];
            activeSoundsByKey.Add(key, keySounds);
        }

        keySounds.Add(created);
        return created;
    }

    private static string RequireKey(SoundStrategyCommand command) =>
        command.Key ?? throw new ArgumentException("A keyed play request needs a key.", nameof(command));
}

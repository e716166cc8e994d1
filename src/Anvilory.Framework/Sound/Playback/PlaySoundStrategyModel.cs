using Anvilory.Framework.Sound.Conditions;
using Anvilory.Framework.Sound.Configs;
using Anvilory.Framework.Sound.Sources;

namespace Anvilory.Framework.Sound.Playback;

/// <summary>What the playback strategies are built from; the two lists are the sound service's own, shared by reference.</summary>
public sealed record PlaySoundStrategyModel(
    bool SilenceNoSoundExceptions,
    ISourceWrapperFactory SourceWrapperFactory,
    ISoundLimiter SoundLimiter,
    ISoundDictionaryProvider DictionaryProvider,
    List<IAudioSourceWrapper> ActiveSounds,
    List<IAudioSourceWrapper> SoundsToRemove,
    GameObject? SoundSceneObject);

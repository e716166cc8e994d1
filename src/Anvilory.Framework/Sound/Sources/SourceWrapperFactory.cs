using Anvilory.Framework.Sound.Conditions;
using Anvilory.Framework.Sound.Configs;

namespace Anvilory.Framework.Sound.Sources;

/// <summary>Takes a source from the pool, starts its initialization and mutes it when its kind is switched off or the service is blocked. Main thread.</summary>
public sealed class SourceWrapperFactory : ISourceWrapperFactory
{
    private readonly IAudioSourcePool audioSourcePool;
    private readonly ISoundConditionManager _soundConditionManager;

    public SourceWrapperFactory(IAudioSourcePool audioSourcePool, ISoundConditionManager soundConditionManager)
    {
        this.audioSourcePool = audioSourcePool ?? throw new ArgumentNullException(nameof(audioSourcePool));
        _soundConditionManager = soundConditionManager ?? throw new ArgumentNullException(nameof(soundConditionManager));
    }

    public IAudioSourceWrapper CreateWrapperFromConfig(ISoundConfig config, Vector3 position, Action<IAudioSourceWrapper>? whenReady, Action<IAudioSourceWrapper>? finish)
    {
        IAudioSourceWrapper handle = audioSourcePool.GetAudioSource();

        // Not awaited: a clip that is ready at once has started playing when this returns; an addressable one starts later.
        _ = handle.Initialize(config, position, whenReady, finish);
        switch (handle.TypeOfSound)
        {
            case SoundType.Common:
                handle.IsMuted = !_soundConditionManager.IsSoundEnabled;
                break;
            case SoundType.Music:
                handle.IsMuted = !_soundConditionManager.IsMusicEnabled;
                break;
        }

        return handle;
    }
}

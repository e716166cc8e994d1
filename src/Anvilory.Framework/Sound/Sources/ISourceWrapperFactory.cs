using Anvilory.Framework.Sound.Configs;

namespace Anvilory.Framework.Sound.Sources;

/// <summary>Prepares a pooled source for a configuration. Main thread.</summary>
public interface ISourceWrapperFactory
{
    /// <summary>A source taken from the pool, its initialization started and its mute flag set from the switches.</summary>
    IAudioSourceWrapper CreateWrapperFromConfig(ISoundConfig config, Vector3 position, Action<IAudioSourceWrapper>? whenReady, Action<IAudioSourceWrapper>? finish);
}

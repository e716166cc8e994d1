using Anvilory.Framework.Sound.Sources;

namespace Anvilory.Framework.Sound.Conditions;

/// <summary>Keeps the sounds in play under the global and per-key limits by queueing the newest stoppable one. Main thread.</summary>
public interface ISoundLimiter
{
    /// <summary>Drops dead handles from the key's list, then queues one when the list has reached the key's limit.</summary>
    void CheckDictionaryLimit(string key, List<IAudioSourceWrapper?> keySounds);

    /// <summary>Queues one sound when the global limit has been reached.</summary>
    void CheckSoundLimit();
}

using Anvilory.Framework.Sound.Sources;

namespace Anvilory.Framework.Sound.Conditions;

/// <summary>
/// Runs before a new sound is made, so limits compare the count without it. A queued sound keeps playing and counting
/// until the next completion pass; when nothing may be stopped the new sound plays all the same. Main thread.
/// </summary>
public sealed class SoundLimiter : ISoundLimiter
{
    public const int DefaultMaxSoundsCount = 10;

    private readonly Dictionary<string, int> soundsLimiter;
    private readonly int maxSoundsCount;
    private readonly List<IAudioSourceWrapper> activeSounds;
    private readonly List<IAudioSourceWrapper> soundsToRemove;

    public SoundLimiter(Dictionary<string, int> soundsLimiter, int maxSoundsCount, List<IAudioSourceWrapper> activeSounds, List<IAudioSourceWrapper> soundsToRemove)
    {
        this.soundsLimiter = soundsLimiter ?? throw new ArgumentNullException(nameof(soundsLimiter));
        this.maxSoundsCount = maxSoundsCount;
        this.activeSounds = activeSounds ?? throw new ArgumentNullException(nameof(activeSounds));
        this.soundsToRemove = soundsToRemove ?? throw new ArgumentNullException(nameof(soundsToRemove));
    }

    public void CheckSoundLimit()
    {
        if (activeSounds.Count < maxSoundsCount)
        {
            return;
        }

        IAudioSourceWrapper? victim = activeSounds.FindLast(h => h != null && h.CanBeStoppedAutomatically);
        if (victim != null)
        {
            soundsToRemove.Add(victim);
        }
    }

    public void CheckDictionaryLimit(string key, List<IAudioSourceWrapper?> keySounds)
    {
        ArgumentNullException.ThrowIfNull(keySounds);
        keySounds.RemoveAll(h => h == null || !h.IsValid);
        if (!soundsLimiter.TryGetValue(key, out int limit) || keySounds.Count < limit)
        {
            return;
        }

        int index = keySounds.FindLastIndex(h => h!.CanBeStoppedAutomatically);
        if (index < 0)
        {
            return;
        }

        IAudioSourceWrapper victim = keySounds[index]!;
        keySounds.RemoveAt(index);
        soundsToRemove.Add(victim);
    }
}

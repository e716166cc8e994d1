namespace Anvilory.Framework.Sound.Legacy;

/// <summary>
/// A legacy sound played by name: its variants, how one is picked, limits and timing. Editor data; the back-links and
/// cumulative probabilities are rebuilt by <see cref="Initialize"/>. Times in seconds. Main thread.
/// </summary>
[Serializable]
public sealed class SoundItem
{
    public const float MIN_TIME_BETWEEN_PLAY_CALLS = 0.05f;

    public string Name = string.Empty;
    public SoundLoopMode Loop = SoundLoopMode.DoNotLoop;
    public int loopSequenceCount;

    /// <summary>False keeps the item's sound objects alive across scene loads.</summary>
    public bool DestroyOnLoad = true;
    public float Volume = 1f;
    public SoundPickSubItemMode SubItemPickMode = SoundPickSubItemMode.RandomNotSameTwice;

    /// <summary>0 or less: no limit.</summary>
    public int MaxInstanceCount;

    /// <summary>At the limit, refuse the new play instead of stopping an older one.</summary>
    public bool SkipWhenExeeded;

    /// <summary>Added to every variant's delay.</summary>
    public float Delay;

    /// <summary>When above 0, a playing instance starts the next play of the item once it has played this long.</summary>
    public float OverlapTime;
    public float MinTimeBetweenPlays = MIN_TIME_BETWEEN_PLAY_CALLS;
    public bool overrideAudioSourceSettings;
    public float audioSource_MinDistance = 1f;
    public float audioSource_MaxDistance = 500f;

    /// <summary>Scaled seconds between the variants of a simultaneous play; negative: no wait.</summary>
    public float delayBetweenSubItemsInSequence = -1f;
    public LegacySoundSettings? SoundSettingsOverride;
    public SoundSubItem[]? subItems;

    /// <summary>Index of the last picked variant, -1 before the first pick.</summary>
    public int lastChosen = -1;

    /// <summary>The manager's clock at the last play, -1 before the first.</summary>
    public double lastPlayedTime = -1;

    [NonSerialized]
    private SoundsCategory? category;

    public SoundsCategory? Category => category;

    public void Initialize(SoundsCategory owner)
    {
        category = owner;
        if (subItems == null)
        {
            return;
        }

        foreach (SoundSubItem subItem in subItems)
        {
            subItem.Initialize(this);
        }

        ComputeNormalizedProbability();
    }

    /// <summary>One picked variant as an array of one, or null when there is none to pick.</summary>
    public SoundSubItem[]? ChooseSubItems(SoundPickSubItemMode mode)
    {
        if (subItems == null || subItems.Length == 0)
        {
            return null;
        }

        int index;
        if (subItems.Length == 1)
        {
            index = 0;
        }
        else
        {
            switch (mode)
            {
                case SoundPickSubItemMode.Random:
                    index = ChooseRandomSubitem(true);
                    break;
                case SoundPickSubItemMode.RandomNotSameTwice:
                    index = ChooseRandomSubitem(false);
                    break;
                case SoundPickSubItemMode.Sequence:
                case SoundPickSubItemMode.Simultaneously:
                    index = lastChosen + 1 >= subItems.Length ? 0 : lastChosen + 1;
                    break;
                default:
                    return null;
            }
        }

        lastChosen = index;
        return [subItems[index]];
    }

    /// <summary>
    /// A weighted random index. Without repeats the last pick's share is cut out of the range and the bounds after it
    /// shift down, so the others keep their relative weights.
    /// </summary>
    public int ChooseRandomSubitem(bool allowSameElementTwiceInRow)
    {
        int count = subItems?.Length ?? 0;
        if (count <= 1)
        {
            return 0;
        }

        SoundSubItem[] variants = subItems!;
        bool avoidLast = !allowSameElementTwiceInRow && lastChosen >= 0 && lastChosen < count;
        if (float.IsNaN(variants[count - 1]._summedProbability))
        {
            // No usable weights (they sum to 0): every variant is equally likely.
            return ChooseUniform(count, avoidLast);
        }

        float lastProb = 0f;
        float range = 1f;
        if (avoidLast)
        {
            float upper = variants[lastChosen]._summedProbability;
            lastProb = lastChosen == 0 ? upper : upper - variants[lastChosen - 1]._summedProbability;
            range = 1f - lastProb;
        }

        float r = EngineRandom.Range(0f, range);
        for (int i = 0; i < count - 1; i++)
        {
            float p = variants[i]._summedProbability;
            if (avoidLast)
            {
                if (i == lastChosen && p != 1f)
                {
                    continue;
                }

                if (i > lastChosen)
                {
                    p -= lastProb;
                }
            }

            if (p > r)
            {
                return i;
            }
        }

        return count - 1;
    }

    /// <summary>The index after <see cref="lastChosen"/>, 0 past the end; stored as the last pick.</summary>
    public int ChooseNextSubItem(int length)
    {
        int next = lastChosen + 1;
        lastChosen = next >= length ? 0 : next;
        return lastChosen;
    }

    public void ResetLastChosen() => lastChosen = -1;

    /// <summary>Does nothing: clips are owned by their variants and the streaming buffer.</summary>
    public void UnloadAudioClip()
    {
    }

    private void ComputeNormalizedProbability()
    {
        SoundSubItem[] variants = subItems!;
        float sum = 0f;
        foreach (SoundSubItem subItem in variants)
        {
            sum += subItem.Probability;
        }

        float running = 0f;
        foreach (SoundSubItem subItem in variants)
        {
            running += subItem.Probability / sum;
            subItem._summedProbability = running;
        }
    }

    private int ChooseUniform(int count, bool avoidLast)
    {
        if (!avoidLast)
        {
            return EngineRandom.Range(0, count);
        }

        int index = EngineRandom.Range(0, count - 1);
        return index >= lastChosen ? index + 1 : index;
    }
}

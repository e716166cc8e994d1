using System.Diagnostics.CodeAnalysis;
using Anvilory.Framework.Foundation.Util.Assets;

namespace Anvilory.Framework.Sound.Legacy;

/// <summary>
/// One variant of a legacy sound item: a clip held directly, or a link to a clip file streamed from the streaming assets.
/// Editor data; <see cref="Item"/> and the cumulative probability are set when the owning item is initialised. Main thread.
/// </summary>
[Serializable]
[SuppressMessage("Design", "CA1001", Justification = "The clip link is shared asset data; whoever loads it unloads it.")]
public sealed class SoundSubItem
{
    public AudioClip? clip;
    public AssetLink? clipref;
    public float Probability = 1f;
    public float Volume = 1f;

    /// <summary>Semitones.</summary>
    public float PitchShift;
    public float Pan2D;

    /// <summary>Seconds before the variant starts.</summary>
    public float Delay;

    /// <summary>Semitones of random pitch spread either way.</summary>
    public float RandomPitch;
    public float RandomVolume;

    /// <summary>Seconds of random extra delay.</summary>
    public float RandomDelay;
    public float FadeIn;

    /// <summary>Seconds; used whenever the module stops this variant on its own.</summary>
    public float FadeOut;
    public bool RandomStartPosition;

    /// <summary>For a streamed variant, the streaming flag handed to the clip loader.</summary>
    public bool AndroidIsStreaming;

    [NonSerialized]
    public SoundItem? Item;

    [NonSerialized]
    internal float _summedProbability = -1f;

    /// <summary>The running total of normalised probabilities up to and including this variant.</summary>
    public float SummedProbability => _summedProbability;

    /// <summary>The file name of the linked clip, without folder and extension; empty without a link.</summary>
    public string Name => clipref?.Name ?? string.Empty;

    /// <summary>Computed from what the variant holds; setting it does nothing.</summary>
    public SoundClipType SubItemType
    {
        get
        {
            if (clip != null)
            {
                return SoundClipType.Clip;
            }

            return clipref != null && clipref.StreamingAssetPath.Length > 0 ? SoundClipType.StreamingClip : SoundClipType.Unknown;
        }

        set
        {
        }
    }

    /// <summary>The held clip for a clip variant, else the asset loaded through the link; writing replaces both.</summary>
    public EngineObject? Clip
    {
        get
        {
            if (SubItemType == SoundClipType.Clip)
            {
                return clip;
            }

            return clipref?.GetAsset();
        }

        set
        {
            clip = value as AudioClip;
            clipref = new AssetLink(value);
        }
    }

    /// <summary>The playback rate: the fixed shift, times a random shift within <see cref="RandomPitch"/> when set.</summary>
    public float GetPitch()
    {
        float pitch = SoundUtility.TransformPitch(PitchShift);
        if (RandomPitch != 0f)
        {
            pitch *= SoundUtility.TransformPitch(EngineRandom.Range(-RandomPitch, RandomPitch));
        }

        return pitch;
    }

    public void Initialize(SoundItem item) => Item = item;
}

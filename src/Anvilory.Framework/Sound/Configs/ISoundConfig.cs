using Anvilory.Framework.Sound.Addressables;

namespace Anvilory.Framework.Sound.Configs;

/// <summary>What one sound key plays and how its audio source is set up; values resolve against an optional template. Main thread.</summary>
public interface ISoundConfig
{
    AudioMixerGroup? OutputGroup { get; set; }

    bool Loop { get; set; }

    int Priority { get; set; }

    float Volume { get; set; }

    float Pitch { get; set; }

    float StereoPan { get; set; }

    float SpatialBlend { get; set; }

    float DopplerLevel { get; set; }

    int Spread { get; set; }

    AudioRolloffMode RolloffMode { get; set; }

    float MinDistance { get; set; }

    float MaxDistance { get; set; }

    /// <summary>The addressable model's preload flag, whether or not the clip is addressable.</summary>
    bool ShouldPreloadAddressable { get; }

    SoundType TypeOfSound { get; set; }

    bool IsAddressableAsset { get; }

    bool OnlyManualUnloadAddressable { get; }

    /// <summary>Whether the limiter may retire the sound to make room.</summary>
    bool CanBeStoppedAutomatically { get; }

    /// <summary>The most copies of the key that may play at once; only values above 0 take effect.</summary>
    int SoundLimit { get; set; }

    /// <summary>A clip is set, or the addressable model holds a reference.</summary>
    bool IsValidConfig { get; }

    /// <summary>Stores the clip; the override mask is left as it is.</summary>
    void Initialize(AudioClip? clip);

    /// <summary>The clip to play: the addressable one (loaded when needed) or the stored clip, possibly null.</summary>
    Task<AudioClip?> GetClip();

    /// <summary>Starts loading the addressable clip without waiting.</summary>
    void LoadAddressableAsset();

    void UnloadAddressableAsset();
}

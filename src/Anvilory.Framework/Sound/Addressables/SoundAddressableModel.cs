namespace Anvilory.Framework.Sound.Addressables;

/// <summary>
/// The addressable clip of one sound configuration: loaded when first needed (or preloaded), cached, and released again
/// after each sound unless release is left to the caller. Main thread; loads resume there.
/// </summary>
[Serializable]
public sealed class SoundAddressableModel
{
    [SerializeField]
    private AddressableAssetReference? assetReference;

    [SerializeField]
    private bool onlyManualUnload;

    [SerializeField]
    private bool shouldBePreloaded;

    private AudioClip? audioClip;

    public SoundAddressableModel()
    {
    }

    public SoundAddressableModel(AddressableAssetReference? assetReference, bool onlyManualUnload = false, bool shouldBePreloaded = false)
    {
        this.assetReference = assetReference;
        this.onlyManualUnload = onlyManualUnload;
        this.shouldBePreloaded = shouldBePreloaded;
    }

    /// <summary>When true the clip is kept after each sound until released by hand.</summary>
    public bool OnlyManualUnload => onlyManualUnload;

    /// <summary>When true the service starts loading the clip at start-up.</summary>
    public bool ShouldBePreloaded => shouldBePreloaded;

    /// <summary>Whether a reference is present (an empty one counts).</summary>
    public bool IsValid => assetReference != null;

    public AddressableAssetReference? AssetReference => assetReference;

    /// <summary>
    /// The cached clip, else the loaded one (loading it first when nothing is loaded yet). Something that is not a clip
    /// logs an error and gives null; a failed load fails the task.
    /// </summary>
    public async Task<AudioClip?> GetClip()
    {
        if (audioClip != null)
        {
            return audioClip;
        }

        AddressableAssetReference reference = assetReference ?? throw new InvalidOperationException("The sound has no addressable reference.");
        if (reference.Asset == null)
        {
            await LoadAddressableAsync();
        }

        if (reference.Asset is not AudioClip clip || clip == null)
        {
            Log.Error("SOUND: addressable reference '" + reference.AssetPath + "' has an incorrect type, expected an audio clip");
            return null;
        }

        audioClip = clip;
        return clip;
    }

    /// <summary>Starts the load of the reference as a clip; the cache is not filled.</summary>
    public Task<AudioClip?> LoadAddressableAsync()
    {
        if (assetReference == null)
        {
            return Task.FromException<AudioClip?>(new InvalidOperationException("The sound has no addressable reference."));
        }

        return assetReference.LoadAssetAsync<AudioClip>();
    }

    /// <summary>Releases a held load and clears the cache, so the next <see cref="GetClip"/> loads again.</summary>
    public void UnloadAddressable()
    {
        if (assetReference != null && assetReference.IsValid())
        {
            assetReference.ReleaseAsset();
        }

        audioClip = null;
    }
}

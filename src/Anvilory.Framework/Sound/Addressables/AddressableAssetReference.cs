namespace Anvilory.Framework.Sound.Addressables;

/// <summary>
/// An asset named by resource path and loaded on demand; a load completes on the main thread in a later frame. While a
/// load is held the reference reports <see cref="IsValid"/>; <see cref="ReleaseAsset"/> lets it go. Main thread.
/// </summary>
[Serializable]
public sealed class AddressableAssetReference
{
    [SerializeField]
    private string assetPath = string.Empty;

    // Bumped by each load and release, so a load finishing after a release does not bring its asset back.
    private int generation;
    private bool holdsLoad;

    public AddressableAssetReference()
    {
    }

    public AddressableAssetReference(string assetPath)
    {
        this.assetPath = assetPath ?? string.Empty;
    }

    /// <summary>The resource path of the asset.</summary>
    public string AssetPath => assetPath;

    /// <summary>The asset of the finished load; null before it finishes, after a release, or when nothing of the type is there.</summary>
    public object? Asset { get; private set; }

    /// <summary>Whether a load has been started and not released.</summary>
    public bool IsValid() => holdsLoad;

    /// <summary>Starts a load of the asset as a T; a bad path fails the task with <see cref="ArgumentException"/>.</summary>
    public Task<T?> LoadAssetAsync<T>()
        where T : class
    {
        var completion = new TaskCompletionSource<T?>();
        int load = ++generation;
        holdsLoad = true;
        ResourceRequest request;
        try
        {
            request = Resources.LoadAsync<T>(assetPath);
        }
        catch (ArgumentException e)
        {
            completion.SetException(e);
            return completion.Task;
        }

        request.Completed += r =>
        {
            if (load == generation)
            {
                Asset = r.Asset;
            }

            completion.TrySetResult(r.Asset as T);
        };
        return completion.Task;
    }

    public void ReleaseAsset()
    {
        generation++;
        holdsLoad = false;
        Asset = null;
    }
}

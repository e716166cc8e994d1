/*
 * Loads an engine object through ResourceLoading, either at once or by a request, and keeps the
 * single reference that IsLoaded tests. The getters load on demand and hand out that object, or a
 * fresh instance of it. Unload forgets the reference, after which the next getter loads again.
 */
namespace Anvilory.Framework.Foundation.Util.Assets;

/// <summary>A resource given by path: a project path inside "Resources/" or a plain resource path. Main thread.</summary>
public sealed class AssetResource : Asset
{
    public const string RESOURCE_FOLDER = "Resources/";

    public string? name;

    private readonly string? fullPath;
    /// <summary>
    /// Worked out on first read and then kept: "Assets/Resources/UI/Icon" gives "UI/Icon", while
    /// "UI/Icon" has no marker and stays whole.
    /// </summary>
    private string? resourcePath;
    private EngineObject? loadedAsset;

    public AssetResource(string? path)
    {
        if (!string.IsNullOrEmpty(path))
        {
            name = Path.GetFileNameWithoutExtension(path);
            fullPath = path;
        }
    }

    public string FullPath => fullPath ?? string.Empty;

    /// <summary>The part behind "Resources/" without extension, or the path itself when it holds no such folder.</summary>
    public string ResourcePath => resourcePath ??=
        AssetLink.AfterMarker(FullPath, RESOURCE_FOLDER) is { } rest ? PathUtils.RemovePathExtension(rest) : FullPath;

    public override bool IsLoaded => loadedAsset.IsAlive();

    public override void Load()
    {
        if (!IsLoaded)
        {
            loadedAsset = ResourceLoading.Load(ResourcePath);
        }
    }

    /// <summary>Calls back when the request ends, also for a path that names nothing.</summary>
    public override void LoadAsync(Action? callback)
    {
        if (IsLoaded)
        {
            return;
        }

        // A null request means there is nothing to wait for, so the callback runs at once, before
        // this method returns.
        ResourceRequest? request = ResourceLoading.LoadAsync(ResourcePath);
        if (request == null)
        {
            callback?.Invoke();
            return;
        }

        AsyncOperationExtension.StartRoutine(request, () =>
        {
            // An asset of another type becomes null here, and GetAssetAsync then passes null on.
            loadedAsset = request.Asset as EngineObject;
            callback?.Invoke();
        });
    }

    public override bool Unload()
    {
        if (!IsLoaded)
        {
            return false;
        }

        // Only the reference is dropped; no engine call is made to release the object.
        loadedAsset = null;
        return true;
    }

    public EngineObject? GetAsset()
    {
        Load();
        return IsLoaded ? loadedAsset : null;
    }

    public EngineObject? GetInstance()
    {
        EngineObject? asset = GetAsset();
        return asset == null ? null : EngineObject.Instantiate(asset);
    }

    public void GetAssetAsync(Action<EngineObject?>? callback)
    {
        // This test is needed because LoadAsync returns without calling back when the asset is
        // already loaded.
        if (IsLoaded)
        {
            callback?.Invoke(loadedAsset);
            return;
        }

        LoadAsync(() => callback?.Invoke(IsLoaded ? loadedAsset : null));
    }

    public void GetInstanceAsync(Action<EngineObject?>? callback) =>
        GetAssetAsync(asset => callback?.Invoke(asset == null ? null : EngineObject.Instantiate(asset)));
}

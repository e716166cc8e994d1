namespace Anvilory.Framework.Foundation.Util.Assets;

/// <summary>
/// A reference stored as an asset identifier, resolved through the GUID map to a project path: a path inside
/// "Resources/" loads as a resource, one inside "StreamingAssets/" as a file request. Derived paths are computed once. Main thread.
/// </summary>
public class AssetLink : Asset
{
    public const string RESOURCE_FOLDER = "Resources/";
    public const string STREAMING_ASSETS_FOLDER = "StreamingAssets/";

    public string? assetGUID;

    [NonSerialized]
    private string? fullPath;

    [NonSerialized]
    private string? resourcePath;

    [NonSerialized]
    private string? name;

    [NonSerialized]
    private string? streamingAssetPath;

    [NonSerialized]
    private string? cachedWWWStreamingAssetPath;

    [NonSerialized]
    private EngineObject? loadedAsset;

    [NonSerialized]
    private StreamingRequest? loadedWWW;

    public AssetLink()
    {
    }

    public AssetLink(EngineObject? asset)
    {
        SetAsset(asset);
    }

    /// <summary>A link to a project path; the GUID map is never consulted.</summary>
    public AssetLink(string path)
    {
        fullPath = path;
    }

    public string FullPath => fullPath ??= GUIDMapper.GUIDToAssetPath(assetGUID);

    public string ResourcePath => resourcePath ??= AfterMarker(FullPath, RESOURCE_FOLDER) is { } rest ? PathUtils.RemovePathExtension(rest) : string.Empty;

    public string StreamingAssetPath => streamingAssetPath ??=
        AfterMarker(FullPath, STREAMING_ASSETS_FOLDER) is { } rest ? PathUtils.AppendPathComponent(Application.StreamingAssetsPath, rest) : string.Empty;

    public string CachedWWWStreamingAssetPath => cachedWWWStreamingAssetPath ??=
        StreamingAssetPath.Length == 0 ? string.Empty : PathUtils.AppendWwwJarPrefix(PathUtils.AppendWwwFilePrefix(StreamingAssetPath));

    /// <summary>The file name without extension.</summary>
    public string Name
    {
        get
        {
            if (name == null)
            {
                string withoutExtension = PathUtils.RemovePathExtension(FullPath);
                int slash = withoutExtension.LastIndexOf('/');
                name = slash >= 0 ? withoutExtension[(slash + 1)..] : withoutExtension;
            }

            return name;
        }
    }

    public bool IsAssetExists => FullPath.Length > 0;

    public bool IsResource => ResourcePath.Length > 0;

    public bool IsStreamingAsset => StreamingAssetPath.Length > 0;

    public override bool IsLoaded => loadedAsset.IsAlive() || loadedWWW != null;

    /// <summary>Does nothing at run time: a link made from an object has neither identifier nor path.</summary>
    public virtual void SetAsset(EngineObject? asset)
    {
    }

    public override void Load()
    {
        if (IsLoaded)
        {
            return;
        }

        if (IsResource)
        {
            loadedWWW = null;
            loadedAsset = ResourceLoading.Load(ResourcePath);
        }
        else if (IsStreamingAsset)
        {
            loadedAsset = null;
            loadedWWW = new StreamingRequest(CachedWWWStreamingAssetPath);
            loadedWWW.Wait();
            DropFailedRequest();
        }
    }

    /// <summary>Nothing when already loaded (and no call back); a link that is neither kind never calls back.</summary>
    public override void LoadAsync(Action? callback)
    {
        if (IsLoaded)
        {
            return;
        }

        if (IsResource)
        {
            loadedWWW = null;
            ResourceRequest? request = ResourceLoading.LoadAsync(ResourcePath);
            if (request == null)
            {
                return;
            }

            AsyncOperationExtension.StartRoutine(request, () =>
            {
                loadedAsset = request.Asset as EngineObject;
                callback?.Invoke();
            });
        }
        else if (IsStreamingAsset)
        {
            loadedAsset = null;
            StreamingRequest request = new(CachedWWWStreamingAssetPath);
            loadedWWW = request;
            AsyncOperationExtension.StartRoutine(request, () =>
            {
                DropFailedRequest();
                callback?.Invoke();
            });
        }
    }

    /// <summary>False when nothing was loaded, and for a loaded template (which is forgotten all the same).</summary>
    public override bool Unload()
    {
        if (!IsLoaded)
        {
            return false;
        }

        if (IsResource)
        {
            bool unloaded = loadedAsset is not GameObject;
            loadedAsset = null;
            loadedWWW = null;
            return unloaded;
        }

        if (IsStreamingAsset)
        {
            loadedWWW?.Dispose();
            loadedWWW = null;
            loadedAsset = null;
            return true;
        }

        return false;
    }

    public EngineObject? GetAsset()
    {
        if (!IsLoaded)
        {
            Load();
        }

        return IsLoaded ? loadedAsset : null;
    }

    /// <summary>A fresh copy of the loaded asset.</summary>
    public EngineObject? GetInstance()
    {
        EngineObject? asset = GetAsset();
        return asset == null ? null : EngineObject.Instantiate(asset);
    }

    public StreamingRequest? GetWWW()
    {
        if (!IsLoaded)
        {
            Load();
        }

        return IsLoaded ? loadedWWW : null;
    }

    public void GetAssetAsync(Action<EngineObject?>? callback)
    {
        if (IsLoaded)
        {
            callback?.Invoke(loadedAsset);
            return;
        }

        LoadAsync(() => callback?.Invoke(IsLoaded ? loadedAsset : null));
    }

    public void GetInstanceAsync(Action<EngineObject?>? callback) =>
        GetAssetAsync(asset => callback?.Invoke(asset == null ? null : EngineObject.Instantiate(asset)));

    public void GetWWWAsync(Action<StreamingRequest?>? callback)
    {
        if (IsLoaded)
        {
            callback?.Invoke(loadedWWW);
            return;
        }

        LoadAsync(() => callback?.Invoke(IsLoaded ? loadedWWW : null));
    }

    /// <summary>The text after the first ordinal occurrence of the marker, or null.</summary>
    internal static string? AfterMarker(string path, string marker)
    {
        int i = path.IndexOf(marker, StringComparison.Ordinal);
        return i < 0 ? null : path[(i + marker.Length)..];
    }

    private void DropFailedRequest()
    {
        if (loadedWWW != null && loadedWWW.Error.Length > 0)
        {
            CustomDebug.Log("AssetLink Error WWW :: " + loadedWWW.Error);
            loadedWWW.Dispose();
            loadedWWW = null;
        }
    }
}

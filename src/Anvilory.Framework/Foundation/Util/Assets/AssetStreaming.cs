/*
 * Reads a streaming-assets file through a StreamingRequest, which is itself the loaded result
 * handed to callers. Load waits for the request to end, while LoadAsync leaves it running and
 * reports by callback. Both finish in DropFailedRequest, so a failed request is not kept. The
 * object owns the request: Unload, also reached through Dispose, disposes it.
 */
namespace Anvilory.Framework.Foundation.Util.Assets;

/// <summary>A streaming-assets file given by path: a project path inside "StreamingAssets/" or a file path as it is. Main thread.</summary>
public sealed class AssetStreaming : Asset
{
    public const string STREAMING_ASSETS_FOLDER = "StreamingAssets/";

    public string? name;

    private readonly string? fullPath;
    /// <summary>
    /// Cached on first read: for "Assets/StreamingAssets/data/a.json" the part "data/a.json" is
    /// joined to the platform's streaming folder.
    /// </summary>
    private string? streamingAssetPath;
    private string? cachedWWWStreamingAssetPath;
    private StreamingRequest? loadedWWW;

    public AssetStreaming(string? path)
    {
        if (!string.IsNullOrEmpty(path))
        {
            name = Path.GetFileNameWithoutExtension(path);
            fullPath = path;
        }
    }

    public string FullPath => fullPath ?? string.Empty;

    public string StreamingAssetPath => streamingAssetPath ??=
        AssetLink.AfterMarker(FullPath, STREAMING_ASSETS_FOLDER) is { } rest ? PathUtils.AppendPathComponent(Application.StreamingAssetsPath, rest) : FullPath;

    public string CachedWWWStreamingAssetPath => cachedWWWStreamingAssetPath ??=
        StreamingAssetPath.Length == 0 ? string.Empty : PathUtils.AppendWwwJarPrefix(PathUtils.AppendWwwFilePrefix(StreamingAssetPath));

    /// <summary>
    /// True as soon as a request is held, which after LoadAsync includes one still running.
    /// </summary>
    public override bool IsLoaded => loadedWWW != null;

    public override void Load()
    {
        if (IsLoaded)
        {
            return;
        }

        loadedWWW = new StreamingRequest(CachedWWWStreamingAssetPath);
        loadedWWW.Wait();
        DropFailedRequest();
    }

    public override void LoadAsync(Action? callback)
    {
        if (IsLoaded)
        {
            return;
        }

        StreamingRequest request = new(CachedWWWStreamingAssetPath);
        // Stored before the request ends, so a second LoadAsync in the meantime returns at once
        // and starts no other request.
        loadedWWW = request;
        AsyncOperationExtension.StartRoutine(request, () =>
        {
            DropFailedRequest();
            callback?.Invoke();
        });
    }

    public override bool Unload()
    {
        if (!IsLoaded)
        {
            return false;
        }

        loadedWWW!.Dispose();
        loadedWWW = null;
        return true;
    }

    public StreamingRequest? GetWWW()
    {
        Load();
        // Null here means the load failed, since DropFailedRequest clears the field after an
        // error.
        return loadedWWW;
    }

    public void GetWWWAsync(Action<StreamingRequest?>? callback)
    {
        if (IsLoaded)
        {
            callback?.Invoke(loadedWWW);
            return;
        }

        LoadAsync(() => callback?.Invoke(loadedWWW));
    }

    private void DropFailedRequest()
    {
        // The error text is logged before Dispose, and clearing the field lets a later Load try
        // again.
        if (loadedWWW != null && loadedWWW.Error.Length > 0)
        {
            CustomDebug.Log("AssetLink Error WWW :: " + loadedWWW.Error);
            loadedWWW.Dispose();
            loadedWWW = null;
        }
    }
}

using System.Collections;
using Anvilory.Framework.Foundation.Util.Assets;

namespace Anvilory.Framework.Sound.Legacy;

/// <summary>
/// Loads clip files from the streaming assets by name, caches them, and unloads clips not in use once the cache grows
/// past <see cref="QoSoundsSettings.MaxBufferSize"/>. Sizes in megabytes. Lives on the legacy manager's object. Main thread.
/// </summary>
public sealed class StreamingAudioBuffer : Behaviour
{
    public const string STREAMING_ASSETS_FOLDER = "StreamingAssets";

    /// <summary>Bytes to megabytes as the cache counts them.</summary>
    public const float MB_MULTIPLIER = 9.7e-7f;

    private readonly Dictionary<string, BufferItem> cachedClips = new(StringComparer.Ordinal);
    private readonly List<string> loadingClips = [];

    // Requests for a clip already loading; each is answered when that load ends.
    private readonly Dictionary<string, List<Action<AudioClip?>>> waiting = new(StringComparer.Ordinal);
    private string streamingAssetsPath = string.Empty;
    private float currentBufferSize;
    private bool isBufferUnloadingAssets;

    /// <summary>Megabytes of cached clips.</summary>
    public float CurrentBufferSize => currentBufferSize;

    public IReadOnlyDictionary<string, BufferItem> CachedClips => cachedClips;

    public IReadOnlyList<string> LoadingClips => loadingClips;

    /// <summary>Whether an unloading pass runs; writing true runs one.</summary>
    public bool IsBufferUnloadingAssets
    {
        get => isBufferUnloadingAssets;
        set
        {
            if (isBufferUnloadingAssets != value)
            {
                isBufferUnloadingAssets = value;
                if (value)
                {
                    UnloadAssetsFromBuffer();
                }
            }
        }
    }

    /// <summary>
    /// Hands the clip to <paramref name="onFinish"/>: at once from the cache, else once loaded from the streaming assets
    /// (null when the file cannot be read or decoded). A request for a clip already loading waits for that load.
    /// </summary>
    public void LoadClip(string clipName, string clipPath, bool isStreaming, Action<AudioClip?> onFinish)
    {
        ArgumentNullException.ThrowIfNull(clipName);
        ArgumentNullException.ThrowIfNull(clipPath);
        ArgumentNullException.ThrowIfNull(onFinish);
        if (cachedClips.TryGetValue(clipName, out BufferItem cached))
        {
            cached.UpdateLastLoadTime();
            cachedClips[clipName] = cached;
            onFinish(cached.Clip);
            return;
        }

        if (loadingClips.Contains(clipName))
        {
            waiting[clipName].Add(onFinish);
            return;
        }

        loadingClips.Add(clipName);
        waiting[clipName] = [onFinish];
        StartRoutine(Load(clipName, clipPath, isStreaming));
    }

    /// <summary>Drops a cached clip at once and destroys its clip after <paramref name="time"/> scaled seconds; an unknown name is ignored.</summary>
    public void UnloadClip(string audioClipNameToUnload, float time)
    {
        if (!cachedClips.Remove(audioClipNameToUnload, out BufferItem item))
        {
            return;
        }

        currentBufferSize -= item.MemorySize;
        if (item.Clip != null)
        {
            Destroy(item.Clip, time);
        }
    }

    /// <summary>Runs an unloading pass unless one runs already.</summary>
    public void UnloadAssets()
    {
        if (!isBufferUnloadingAssets)
        {
            isBufferUnloadingAssets = true;
            UnloadAssetsFromBuffer();
        }
    }

    public void IncreaseBufferSize(float newAudioClipSize)
    {
        currentBufferSize += newAudioClipSize;
        if (currentBufferSize > QoSoundsSettings.Instance.MaxBufferSize && !isBufferUnloadingAssets)
        {
            isBufferUnloadingAssets = true;
            UnloadAssetsFromBuffer();
        }
    }

    /// <summary>
    /// Unloads clips not in use, those asked for again from the cache first (oldest first) and those never asked for
    /// since their load last, until more than <see cref="QoSoundsSettings.ClipsSizeToUnload"/> is freed; spaced in time.
    /// </summary>
    public void UnloadAssetsFromBuffer()
    {
        QoSoundsSettings settings = QoSoundsSettings.Instance;
        List<string> used = LegacySoundsManager.GetUsedAudioClipNames();
        List<KeyValuePair<string, BufferItem>> sorted = [.. cachedClips.OrderBy(pair => pair.Value.LastLoadTime)];
        var toUnload = new List<string>();
        float sum = 0f;
        foreach (KeyValuePair<string, BufferItem> pair in sorted)
        {
            if (used.Contains(pair.Key))
            {
                continue;
            }

            toUnload.Add(pair.Key);
            sum += pair.Value.MemorySize;
            if (sum > settings.ClipsSizeToUnload)
            {
                break;
            }
        }

        float time = 0f;
        foreach (string name in toUnload)
        {
            UnloadClip(name, time);
            time += settings.DelayToUnloadClip;
        }

        isBufferUnloadingAssets = false;
    }

    protected override void Awake() => streamingAssetsPath = PathUtils.AppendWwwFilePrefix(Application.StreamingAssetsPath);

    private IEnumerator Load(string clipName, string clipPath, bool isStreaming)
    {
        string path = clipPath;
        int marker = path.IndexOf(STREAMING_ASSETS_FOLDER, StringComparison.Ordinal);
        if (marker >= 0)
        {
            path = path[(marker + STREAMING_ASSETS_FOLDER.Length)..];
        }

        using WebRequest request = WebRequest.Get(streamingAssetsPath + path);
        yield return request.SendWebRequest();

        AudioClip? clip = Decode(clipName, request, isStreaming);
        float size = request.DownloadedBytes * MB_MULTIPLIER;
        if (clip != null)
        {
            cachedClips[clipName] = new BufferItem(clip, size, BufferItem.JustLoaded);
        }

        loadingClips.Remove(clipName);
        waiting.Remove(clipName, out List<Action<AudioClip?>>? callbacks);
        foreach (Action<AudioClip?> callback in callbacks ?? [])
        {
            callback(clip);
        }

        if (clip != null)
        {
            IncreaseBufferSize(size);
        }
    }

    // The engine decodes every clip whole, so the streaming flag changes nothing here.
    private static AudioClip? Decode(string clipName, WebRequest request, bool isStreaming)
    {
        _ = isStreaming;
        byte[]? bytes = request.Result == WebRequestResult.Success ? request.DownloadHandler?.Data : null;
        if (bytes == null)
        {
            Log.Warning("AUDIO: [" + clipName + "] failed to load: " + request.Error);
            return null;
        }

        try
        {
            return AudioClip.FromBytes(clipName, bytes);
        }
        catch (InvalidDataException e)
        {
            Log.Warning("AUDIO: [" + clipName + "] failed to decode: " + e.Message);
            return null;
        }
    }
}

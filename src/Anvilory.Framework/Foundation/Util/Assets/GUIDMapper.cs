using System.Diagnostics;
using System.Globalization;
using Newtonsoft.Json;

namespace Anvilory.Framework.Foundation.Util.Assets;

/// <summary>
/// Asset identifier to project path, read once per run from the streaming-assets file "guids" (a JSON object of
/// strings) before the first scene, or at the latest on the first lookup. A missing or unreadable file leaves the map empty. Main thread.
/// </summary>
public static class GUIDMapper
{
    public const string FileName = "guids";

    private static Dictionary<string, string> guidMap = new(StringComparer.Ordinal);
    private static bool isParse;

    static GUIDMapper()
    {
        EngineRuntime.Resetting += () =>
        {
            guidMap = new Dictionary<string, string>(StringComparer.Ordinal);
            isParse = false;
        };
    }

    public static int Count => guidMap.Count;

    public static void RuntimeInitialize()
    {
        if (!isParse)
        {
            Parse();
        }
    }

    public static void Parse()
    {
        if (isParse)
        {
            return;
        }

        string path = PathUtils.AppendPathComponent(Application.StreamingAssetsPath, FileName);
        var clock = Stopwatch.StartNew();
        string? text = ReadMapText(path);
        if (text == null)
        {
            CustomDebug.LogError("GUIDMapper.Error can't find file : " + path);
            isParse = true;
            return;
        }

        try
        {
            Dictionary<string, string?>? read = JsonConvert.DeserializeObject<Dictionary<string, string?>>(text);
            guidMap = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach ((string guid, string? assetPath) in read ?? [])
            {
                if (assetPath != null)
                {
                    guidMap[guid] = assetPath;
                }
            }
        }
        catch (JsonException e)
        {
            CustomDebug.LogError("GUIDMapper.Error can't parse file : " + path + " : " + e.Message);
            isParse = true;
            return;
        }

        CustomDebug.Log("GUIDMapper.Parse by : " + clock.Elapsed.TotalMilliseconds.ToString("f10", CultureInfo.InvariantCulture)
            + " milliseconds for " + guidMap.Count.ToString(CultureInfo.InvariantCulture));
        isParse = true;
    }

    /// <summary>The project path of the identifier, or "" (logged) when the map has none.</summary>
    public static string GUIDToAssetPath(string? guid)
    {
        if (!isParse)
        {
            Parse();
        }

        if (guid != null && guidMap.TryGetValue(guid, out string? path))
        {
            return path;
        }

        CustomDebug.Log("GUIDMapper.Log can't find path for Guid : " + guid);
        return string.Empty;
    }

    private static string? ReadMapText(string path)
    {
        if (path.Contains(PathUtils.WWW_FILE_PREFIX, StringComparison.Ordinal))
        {
            using var request = new StreamingRequest(path);
            request.Wait();
            return request.Error.Length == 0 ? request.Text : null;
        }

        return File.Exists(path) ? File.ReadAllText(path) : null;
    }
}

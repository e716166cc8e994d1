/*
 * Keeps a static table that AssetLink uses to turn its identifier into a path. RuntimeInitialize
 * and GUIDToAssetPath both lead to Parse, which runs its body only while isParse is false. Parse
 * gets the text from ReadMapText, has ReadMap build a dictionary from it, and then replaces the
 * table. The engine's Resetting event empties the table and clears the flag, so the next lookup
 * reads the file again.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Anvilory.Framework.Foundation.Util.Assets;

/// <summary>
/// Asset identifier to project path, read once per run from the streaming-assets file "guids" (a JSON object of
/// strings) before the first scene, or at the latest on the first lookup. A missing or unreadable file leaves the map empty. Main thread.
/// </summary>
public static class GUIDMapper
{
    public const string FileName = "guids";

    private static Dictionary<string, string> guidMap = new(StringComparer.Ordinal);
    /// <summary>
    /// Means that a read was attempted, not that it succeeded; Parse sets it on each of its exits.
    /// </summary>
    private static bool isParse;

    static GUIDMapper()
    {
        EngineRuntime.Resetting += () =>
        {
            guidMap = new Dictionary<string, string>(StringComparer.Ordinal);
            isParse = false;
        };
    }

    /// <summary>
    /// Does not start a read, so it is 0 until Parse has run.
    /// </summary>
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
            // Set on failure too, so a missing file is logged once instead of being looked for
            // again at every lookup.
            isParse = true;
            return;
        }

        try
        {
            // Assigned only after ReadMap returns, so text that breaks off halfway leaves no
            // partial entries behind.
            guidMap = ReadMap(text);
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

    // The map is read before the first scene, on the start's path: a reader over the bytes, not a serializer's first use.
    private static Dictionary<string, string> ReadMap(string text)
    {
        var map = new Dictionary<string, string>(StringComparer.Ordinal);
        // Blank text counts as an empty map; the reader would throw on input without tokens, and
        // Parse would log an error.
        if (string.IsNullOrWhiteSpace(text))
        {
            return map;
        }

        var reader = new Utf8JsonReader(Encoding.UTF8.GetBytes(text), new JsonReaderOptions
        {
            CommentHandling = JsonCommentHandling.Skip,
            AllowTrailingCommas = true,
        });
        if (!reader.Read() || reader.TokenType == JsonTokenType.Null)
        {
            return map;
        }

        if (reader.TokenType != JsonTokenType.StartObject)
        {
            throw new JsonException("the map is not a JSON object");
        }

        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            string guid = reader.GetString()!;
            reader.Read();
            switch (reader.TokenType)
            {
                case JsonTokenType.String:
                    // The indexer lets a repeated identifier overwrite the earlier path, where Add
                    // would throw. With "a":"x" followed by "a":"y", the lookup of "a" gives "y";
                    // a null value adds nothing and leaves an earlier entry in place.
                    map[guid] = reader.GetString()!;
                    break;
                case JsonTokenType.Null:
                    break;
                default:
                    throw new JsonException($"the path of {guid} is not a string");
            }
        }

        // The loop stops at the first token that is not a property name. That must be the closing
        // brace with nothing after it; otherwise the whole map is rejected through the
        // JsonException that Parse catches.
        if (reader.TokenType != JsonTokenType.EndObject || reader.Read())
        {
            throw new JsonException("the map does not end where its object does");
        }

        return map;
    }

    private static string? ReadMapText(string path)
    {
        // A path with the WWW prefix is a request address, not a file name File can open, so it
        // goes through a blocking request. A request error and an absent file both come back as
        // null, which Parse reports as not found.
        if (path.Contains(PathUtils.WWW_FILE_PREFIX, StringComparison.Ordinal))
        {
            using var request = new StreamingRequest(path);
            request.Wait();
            return request.Error.Length == 0 ? request.Text : null;
        }

        return File.Exists(path) ? File.ReadAllText(path) : null;
    }
}

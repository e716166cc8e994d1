/*
 * Keeps reported crash data in static memory and hands it back as snapshots. One lock guards all
 * the state: writers change one item under it and getters copy one collection out, so a list or
 * dictionary already returned does not follow later calls. Two getters take the lock separately
 * and may therefore show different moments.
 */
namespace Anvilory.Platform.AnalyticsSdk;

/// <summary>Stand-in of the SDK's crash reports: records custom keys, the user id, non-fatal errors and log lines. Any thread.</summary>
public static class CrashReportsSdk
{
    private static readonly object gate = new();
    private static readonly Dictionary<string, string> customKeys = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, string> engineUserMetadata = new(StringComparer.Ordinal);
    private static readonly CallRecord<Exception> nonFatals = new();
    private static readonly CallRecord<string> logLines = new();
    private static string? userId;

    public static IReadOnlyDictionary<string, string> CustomKeys
    {
        // Copied under the lock because a concurrent SetCustomKey could otherwise change the
        // dictionary while it is being enumerated.
        get { lock (gate) { return new Dictionary<string, string>(customKeys, StringComparer.Ordinal); } }
    }

    /// <summary>The engine's own crash-report metadata, which the wrapper keeps in step with the custom keys.</summary>
    public static IReadOnlyDictionary<string, string> EngineUserMetadata
    {
        get { lock (gate) { return new Dictionary<string, string>(engineUserMetadata, StringComparer.Ordinal); } }
    }

    public static IReadOnlyList<Exception> NonFatals
    {
        get { lock (gate) { return nonFatals.ToArray(); } }
    }

    public static IReadOnlyList<string> LogLines
    {
        get { lock (gate) { return logLines.ToArray(); } }
    }

    public static string? UserId
    {
        get { lock (gate) { return userId; } }
    }

    public static void SetCustomKey(string key, string value)
    {
        lock (gate)
        {
            // The indexer overwrites: setting "level" to "3" and then "4" leaves one entry, "4".
            customKeys[key] = value;
        }
    }

    public static void SetEngineUserMetadata(string key, string value)
    {
        lock (gate)
        {
            // Does not touch customKeys; a caller that wants both in step must make both calls.
            engineUserMetadata[key] = value;
        }
    }

    public static void SetUserId(string? id)
    {
        lock (gate)
        {
            userId = id;
        }
    }

    public static void LogException(Exception exception)
    {
        // Checked before the lock, so a null throws to the caller and records nothing.
        ArgumentNullException.ThrowIfNull(exception);
        lock (gate)
        {
            nonFatals.Add(exception);
        }
    }

    public static void Log(string message)
    {
        lock (gate)
        {
            logLines.Add(message);
        }
    }

    public static void Reset()
    {
        // Held across all the clearing, so a concurrent write lands wholly before or after it.
        lock (gate)
        {
            customKeys.Clear();
            engineUserMetadata.Clear();
            nonFatals.Clear();
            logLines.Clear();
            userId = null;
        }
    }
}

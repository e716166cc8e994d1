using System.Globalization;
using Microsoft.Win32.SafeHandles;

namespace Anvilory.Engine.Storage;

/// <summary>
/// The engine's key-value store: int, float and string values under string keys. Writes stay in memory until
/// <see cref="Save"/>, a pause, a focus loss, quit or the periodic flush; the file lives in
/// <see cref="Application.PersistentDataPath"/> and is loaded on first use. Safe to call from any thread.
/// </summary>
public static class PlayerPrefs
{
    public const string FileName = "prefs.json";

    /// <summary>Seconds of unscaled time between automatic flushes of unsaved writes.</summary>
    public const double FlushIntervalSeconds = 3.0;

    private const string TempSuffix = ".tmp";
    private const string CorruptSuffix = ".corrupt-";

    private static readonly object gate = new();
    private static Dictionary<string, PrefValue>? values;
    private static string? filePath;
    private static string? tempPath;
    private static string? folderPath;
    private static readonly PrefsWriter writer = new();
    private static bool dirty;

    // Keys already reported as read under the wrong type, so a getter polled every frame warns once.
    private static readonly HashSet<string> mistypedReported = new(StringComparer.Ordinal);
    private static double lastTickTime = double.NaN;
    private static double lastSaveTime = double.NaN;
    private static bool saveFailing;

    /// <summary>Full path of the preference file (fixed at first use until the store is reset).</summary>
    public static string FilePath
    {
        get
        {
            lock (gate)
            {
                return filePath ??= Path.Combine(Application.PersistentDataPath, FileName);
            }
        }
    }

    /// <summary>True when there are writes that have not reached the file yet.</summary>
    public static bool HasUnsavedChanges
    {
        get
        {
            lock (gate)
            {
                return dirty;
            }
        }
    }

    /// <summary>The int under the key; the default when absent or of another type (the latter logs one warning per key).</summary>
    public static int GetInt(string key, int defaultValue = 0)
    {
        lock (gate)
        {
            return TryRead(key, PrefKind.Int, out var v) ? v.IntValue : defaultValue;
        }
    }

    /// <summary>The float under the key; the default when absent or of another type (the latter logs one warning per key).</summary>
    public static float GetFloat(string key, float defaultValue = 0f)
    {
        lock (gate)
        {
            return TryRead(key, PrefKind.Float, out var v) ? v.FloatValue : defaultValue;
        }
    }

    /// <summary>The string under the key; the default when absent or of another type (the latter logs one warning per key).</summary>
    public static string GetString(string key, string defaultValue = "")
    {
        lock (gate)
        {
            return TryRead(key, PrefKind.String, out var v) ? v.StringValue! : defaultValue;
        }
    }

    /// <summary>Stores an int; a value of another type under the key is replaced.</summary>
    public static void SetInt(string key, int value) => Set(key, PrefValue.FromInt(value));

    /// <summary>Stores a float exactly (its bits); a value of another type under the key is replaced.</summary>
    public static void SetFloat(string key, float value) => Set(key, PrefValue.FromFloat(value));

    /// <summary>Stores a string (null is stored as empty); a value of another type under the key is replaced.</summary>
    public static void SetString(string key, string value) => Set(key, PrefValue.FromString(value ?? string.Empty));

    public static bool HasKey(string key)
    {
        lock (gate)
        {
            return Loaded().ContainsKey(CheckKey(key));
        }
    }

    public static void DeleteKey(string key)
    {
        lock (gate)
        {
            if (Loaded().Remove(CheckKey(key)))
            {
                dirty = true;
            }
        }
    }

    public static void DeleteAll()
    {
        lock (gate)
        {
            var loaded = Loaded();
            if (loaded.Count > 0)
            {
                loaded.Clear();
                dirty = true;
            }
        }
    }

    /// <summary>
    /// Writes unsaved changes to the file: a temporary file beside it is written, flushed, read back and then moved
    /// over the old one. On failure the old file stays as it was, the changes stay pending, and a warning is logged.
    /// </summary>
    /// <returns>False when the write failed.</returns>
    public static bool Save()
    {
        lock (gate)
        {
            var loaded = Loaded();
            if (!dirty)
            {
                return true;
            }

            string target = FilePath;
            string temp = tempPath ??= target + TempSuffix;
            string folder = folderPath ??= Path.GetDirectoryName(target)!;
            try
            {
                if (!Directory.Exists(folder))
                {
                    Directory.CreateDirectory(folder);
                }

                ReadOnlySpan<byte> bytes = writer.Serialize(loaded);
                using (SafeFileHandle handle = File.OpenHandle(temp, FileMode.Create, FileAccess.Write, FileShare.None, FileOptions.WriteThrough))
                {
                    RandomAccess.Write(handle, bytes, 0);
                    RandomAccess.FlushToDisk(handle);
                }

                if (!writer.FileHolds(temp, bytes))
                {
                    throw new InvalidDataException("the written file does not read back");
                }

                File.Move(temp, target, overwrite: true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
            {
                // Periodic saves retry every interval: a full disk says so once, not every few seconds.
                if (!saveFailing)
                {
                    Log.Warning($"PREFS: could not save {target}, changes kept in memory: {e.Message}");
                }

                saveFailing = true;
                DeleteQuietly(temp);
                return false;
            }

            if (saveFailing)
            {
                saveFailing = false;
                Log.Info($"PREFS: saved {target} again");
            }

            dirty = false;
            lastSaveTime = lastTickTime;
            return true;
        }
    }

    /// <summary>Drops what is in memory, saved or not, and reads the file again.</summary>
    public static void Reload()
    {
        lock (gate)
        {
            values = null;
            dirty = false;
            mistypedReported.Clear();
            Loaded();
        }
    }

    /// <summary>Frame hook (loop thread): saves pending writes once <see cref="FlushIntervalSeconds"/> have passed since the last save.</summary>
    internal static void Tick(double unscaledNow)
    {
        lock (gate)
        {
            lastTickTime = unscaledNow;
            if (double.IsNaN(lastSaveTime))
            {
                lastSaveTime = unscaledNow;
            }

            if (dirty && unscaledNow - lastSaveTime >= FlushIntervalSeconds)
            {
                Save();
                // A failed save waits a full interval before the next try rather than retrying every frame.
                lastSaveTime = unscaledNow;
            }
        }
    }

    /// <summary>Saves pending writes, if any; called on pause, focus loss and quit.</summary>
    internal static void Flush()
    {
        lock (gate)
        {
            if (dirty)
            {
                Save();
            }
        }
    }

    /// <summary>Forgets everything in memory and the file location, without saving.</summary>
    internal static void Reset()
    {
        saveFailing = false;
        lock (gate)
        {
            values = null;
            filePath = null;
            tempPath = null;
            folderPath = null;
            dirty = false;
            mistypedReported.Clear();
            lastTickTime = double.NaN;
            lastSaveTime = double.NaN;
        }
    }

    private static void Set(string key, PrefValue value)
    {
        lock (gate)
        {
            CheckKey(key);
            var loaded = Loaded();
            if (!loaded.TryGetValue(key, out var old) || !old.SameAs(value))
            {
                loaded[key] = value;
                dirty = true;
            }
        }
    }

    private static string CheckKey(string key) => key ?? throw new ArgumentNullException(nameof(key));

    // Caller holds the gate.
    private static bool TryRead(string key, PrefKind kind, out PrefValue value)
    {
        if (!Loaded().TryGetValue(CheckKey(key), out value))
        {
            return false;
        }

        if (value.Kind == kind)
        {
            return true;
        }

        if (mistypedReported.Add(key))
        {
            Log.Warning($"PREFS: \"{key}\" holds {KindName(value.Kind)}, read as {KindName(kind)}; the default is used");
        }

        return false;
    }

    private static string KindName(PrefKind kind) => kind switch
    {
        PrefKind.Int => "an int",
        PrefKind.Float => "a float",
        _ => "a string",
    };

    // Caller holds the gate.
    private static Dictionary<string, PrefValue> Loaded()
    {
        return values ??= Load(FilePath);
    }

    private static Dictionary<string, PrefValue> Load(string path)
    {
        DeleteQuietly(path + TempSuffix);
        byte[] bytes;
        try
        {
            if (!File.Exists(path))
            {
                return new Dictionary<string, PrefValue>(StringComparer.Ordinal);
            }

            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            SetAside(path, e.Message);
            return new Dictionary<string, PrefValue>(StringComparer.Ordinal);
        }

        var rejected = new List<string>();
        Dictionary<string, PrefValue> loaded;
        try
        {
            loaded = PrefsFile.Parse(bytes, rejected);
        }
        catch (InvalidDataException e)
        {
            SetAside(path, e.Message);
            return new Dictionary<string, PrefValue>(StringComparer.Ordinal);
        }

        if (rejected.Count > 0)
        {
            KeepCopyAside(path, bytes, string.Join("; ", rejected));
            // The next save writes the file without the dropped entries.
            dirty = true;
        }

        return loaded;
    }

    // The good entries stay in use; the file as it was is copied aside so the dropped entries are not lost.
    private static void KeepCopyAside(string path, byte[] bytes, string reason)
    {
        string aside = AsidePath(path);
        try
        {
            File.WriteAllBytes(aside, bytes);
            Log.Warning($"PREFS: {path}: {reason}; dropped, the other preferences are kept (the file as it was is at {aside})");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"PREFS: {path}: {reason}; dropped, the other preferences are kept (no copy aside: {e.Message})");
        }
    }

    private static string AsidePath(string path)
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        string aside = path + CorruptSuffix + stamp;
        for (int n = 1; File.Exists(aside) || Directory.Exists(aside); n++)
        {
            aside = path + CorruptSuffix + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
        }

        return aside;
    }

    private static void SetAside(string path, string reason)
    {
        string aside = AsidePath(path);
        try
        {
            File.Move(path, aside);
            Log.Warning($"PREFS: {path} could not be read ({reason}); moved aside to {aside}, starting with empty preferences");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"PREFS: {path} could not be read ({reason}) nor moved aside ({e.Message}); starting with empty preferences, the next save replaces it");
        }
    }

    private static void DeleteQuietly(string path)
    {
        try
        {
            if (File.Exists(path))
            {
                File.Delete(path);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"PREFS: could not delete {path}: {e.Message}");
        }
    }
}

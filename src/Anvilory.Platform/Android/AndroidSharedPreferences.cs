/*
 * Register adds the preferences and editor classes to the Java runtime and puts
 * "getSharedPreferences" on the activity class. A preferences object carries only its name, so
 * each "getString" reads the file again and sees the latest commit. An editor object gathers its
 * changes in memory, and they reach the disk only when "commit" merges them into what the file
 * then holds. File access is serialised by one lock for all names, while each editor's change list
 * is guarded by its own lock.
 */
using System.Text.Json;
using Anvilory.Platform.Jni;

namespace Anvilory.Platform.Android;

/// <summary>
/// Stand-in of the activity's "getSharedPreferences" and of the preferences and editor objects it hands out. Each
/// named file is a JSON object of strings in "shared_prefs" under the engine's data folder, so values outlive a
/// restart; "commit" writes a temporary file that then replaces the old one, and answers false when the write fails.
/// Any thread.
/// </summary>
public static class AndroidSharedPreferences
{
    public const string PreferencesClassName = "android.content.SharedPreferences";
    public const string EditorClassName = "android.content.SharedPreferences$Editor";
    public const string GetSharedPreferencesMethod = "getSharedPreferences";
    public const string FolderName = "shared_prefs";

    private const string FileExtension = ".json";
    private const string TempSuffix = ".tmp";

    /// <summary>
    /// Held over the whole read, merge and replace in Commit, so two editors committing the same
    /// name cannot overwrite each other's changes.
    /// </summary>
    private static readonly object gate = new();

    /// <summary>Full path of the file that holds the named preferences.</summary>
    public static string FilePath(string name) => Path.Combine(Application.PersistentDataPath, FolderName, name + FileExtension);

    /// <summary>What the named preferences hold on disk now.</summary>
    public static IReadOnlyDictionary<string, string> Read(string name)
    {
        lock (gate)
        {
            return ReadFile(FilePath(name));
        }
    }

    internal static void Register()
    {
        JavaRuntime.RegisterClass(new JavaClassDefinition(PreferencesClassName)
            .InstanceMethod("getString", JavaType.String, [JavaType.String, JavaType.String], GetString)
            .InstanceMethod("edit", JavaType.Object, [], call => new AndroidJavaObject(EditorClassName, new Edits(NameOf(call)))));
        // A null passed to "putString" becomes an empty string here, because a null in the change
        // list means that the key is to be removed.
        JavaRuntime.RegisterClass(new JavaClassDefinition(EditorClassName)
            .InstanceMethod("putString", JavaType.Object, [JavaType.String, JavaType.String], call => Change(call, call.GetString(1) ?? string.Empty))
            .InstanceMethod("remove", JavaType.Object, [JavaType.String], call => Change(call, null))
            .InstanceMethod("commit", JavaType.Boolean, [], Commit));

        // The activity class belongs to the system-settings stand-in, registered before this one.
        JavaRuntime.FindClass(AndroidSystemSettings.ActivityClassName)
            .InstanceMethod(GetSharedPreferencesMethod, JavaType.Object, [JavaType.String, JavaType.Int], Open);
    }

    /// <summary>
    /// The mode argument is not read. No file is touched either, so a name that was never committed
    /// opens normally and reads as empty.
    /// </summary>
    private static object? Open(JavaCall call)
    {
        string name = call.GetString(0) ?? throw new JavaException("java.lang.NullPointerException", "preferences name is null");
        return new AndroidJavaObject(PreferencesClassName, name);
    }

    /// <summary>
    /// Works only for preferences objects, whose State is the name string; an editor's State is an
    /// Edits, and the cast would throw.
    /// </summary>
    private static string NameOf(JavaCall call) => (string)call.Target!.State!;

    private static object? GetString(JavaCall call)
    {
        string key = call.GetString(0) ?? throw new JavaException("java.lang.NullPointerException", "key is null");
        lock (gate)
        {
            return ReadFile(FilePath(NameOf(call))).TryGetValue(key, out string? value) ? value : call.GetString(1);
        }
    }

    private static object? Change(JavaCall call, string? value)
    {
        string key = call.GetString(0) ?? throw new JavaException("java.lang.NullPointerException", "key is null");
        var edits = (Edits)call.Target!.State!;
        lock (edits.Changes)
        {
            edits.Changes.Add((key, value));
        }

        // Handing back the same editor lets calls be chained, as in
        // edit().putString(...).commit().
        return call.Target;
    }

    private static object? Commit(JavaCall call)
    {
        var edits = (Edits)call.Target!.State!;
        (string Key, string? Value)[] changes;
        // Copying and clearing under one lock means a change added meanwhile by another thread
        // waits for the next commit instead of being lost or written twice.
        lock (edits.Changes)
        {
            changes = [.. edits.Changes];
            edits.Changes.Clear();
        }

        string path = FilePath(edits.Name);
        string temp = path + TempSuffix;
        lock (gate)
        {
            try
            {
                Dictionary<string, string> values = ReadFile(path);
                // Changes apply in call order, so the last one for a key wins: a file with a=1,
                // b=2 and the changes a=3, remove b, a=4 ends as a=4 alone.
                foreach ((string key, string? value) in changes)
                {
                    if (value == null)
                    {
                        values.Remove(key);
                    }
                    else
                    {
                        values[key] = value;
                    }
                }

                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                // Create mode truncates a temporary file left by an earlier failed commit. The
                // block closes the stream before the move, which an open, unshared file could
                // block.
                using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None, 4096, FileOptions.WriteThrough))
                {
                    JsonSerializer.Serialize(stream, values, SharedPreferencesJson.Default.DictionaryStringString);
                }

                // Until this point the old file is untouched, so a failure while serialising
                // leaves the previous values readable.
                File.Move(temp, path, overwrite: true);
                return true;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
            {
                Log.Warning("PREFS: could not commit shared preferences " + path + ": " + e.Message);
                return false;
            }
        }
    }

    private static Dictionary<string, string> ReadFile(string path)
    {
        if (!File.Exists(path))
        {
            return new Dictionary<string, string>(StringComparer.Ordinal);
        }

        using FileStream stream = File.OpenRead(path);
        // A file holding the JSON literal null deserialises to null and is treated like a missing
        // file: an empty dictionary.
        return JsonSerializer.Deserialize(stream, SharedPreferencesJson.Default.DictionaryStringString) ?? new Dictionary<string, string>(StringComparer.Ordinal);
    }

    /// <summary>
    /// State of one editor object: the name it writes to and the changes not yet committed, in call
    /// order. The list also serves as its own lock.
    /// </summary>
    private sealed record Edits(string Name)
    {
        public List<(string Key, string? Value)> Changes { get; } = [];
    }
}

namespace Anvilory.Engine.Platform;

/// <summary>Facts about the machine. The unique identifier is made once and kept in the data folder; safe to read from any thread.</summary>
public static class SystemInfo
{
    public const string DeviceIdFileName = "device-id";

    private static readonly object gate = new();
    private static string? deviceUniqueIdentifier;

    /// <summary>32 lower-case hex digits, the same on every run with the same data folder.</summary>
    public static string DeviceUniqueIdentifier
    {
        get
        {
            lock (gate)
            {
                return deviceUniqueIdentifier ??= LoadOrCreateIdentifier();
            }
        }
    }

    public static string DeviceModel => "Desktop";

    public static string DeviceName => Environment.MachineName;

    public static string OperatingSystem => $"{Environment.OSVersion} / Android stand-in";

    /// <summary>Memory available to the process, in megabytes.</summary>
    public static int SystemMemorySize => (int)Math.Min(int.MaxValue, GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024));

    internal static void Reset()
    {
        lock (gate)
        {
            deviceUniqueIdentifier = null;
        }
    }

    private static string LoadOrCreateIdentifier()
    {
        string path = Path.Combine(Application.PersistentDataPath, DeviceIdFileName);
        try
        {
            if (File.Exists(path))
            {
                if (Guid.TryParseExact(File.ReadAllText(path).Trim(), "N", out var stored))
                {
                    return stored.ToString("N");
                }

                Log.Warning($"SYSTEM: {path} does not hold a device identifier; making a new one");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"SYSTEM: could not read {path}: {e.Message}");
        }

        string id = Guid.NewGuid().ToString("N");
        string temp = path + ".tmp";
        try
        {
            File.WriteAllText(temp, id);
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"SYSTEM: could not store the device identifier in {path}, it lasts for this run only: {e.Message}");
            TryDelete(temp);
        }

        return id;
    }

    // A half-written file (a full disk) is not left behind.
    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"SYSTEM: could not remove {path}: {e.Message}");
        }
    }
}

namespace Anvilory.Engine.Tests.Platform;

/// <summary>Fresh application, screen, preference and input state over a temporary data folder; captures the log.</summary>
internal sealed class PlatformScope : IDisposable
{
    private readonly LogCapture log;

    public PlatformScope()
    {
        DataDir = Path.Combine(Path.GetTempPath(), "anvilory-tests-" + Guid.NewGuid().ToString("N"));
        ResetAll();
        Application.PersistentDataPath = DataDir;
        Log.WriteToConsole = false;
        log = new LogCapture();
    }

    public string DataDir { get; }

    public string PrefsPath => Path.Combine(DataDir, PlayerPrefs.FileName);

    public IReadOnlyList<LogEntry> Warnings => log.Warnings;

    /// <summary>Forgets everything in memory, as a new run of the program would, keeping the data folder.</summary>
    public void Restart()
    {
        ResetAll();
        Application.PersistentDataPath = DataDir;
    }

    public void Dispose()
    {
        log.Dispose();
        Log.WriteToConsole = true;
        ResetAll();
        try
        {
            Directory.Delete(DataDir, recursive: true);
        }
        catch (DirectoryNotFoundException)
        {
        }
    }

    private static void ResetAll()
    {
        PlayerPrefs.Reset();
        Application.Reset();
        Screen.Reset();
        SystemInfo.Reset();
        // Inside the engine's namespaces "Input" names the namespace, so the type is spelled in full.
        Anvilory.Engine.Input.Input.Reset();
    }
}

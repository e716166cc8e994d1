namespace Anvilory.TestSupport;

/// <summary>Collects engine log lines while alive.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly List<LogEntry> entries = [];

    public LogCapture()
    {
        Log.MessageLogged += OnLogged;
    }

    /// <summary>The lines seen so far; clear it to look only at what follows.</summary>
    public List<LogEntry> Entries => entries;

    /// <summary>Each line as "Level message".</summary>
    public IReadOnlyList<string> Lines => Snapshot().Select(e => $"{e.Level} {e.Message}").ToArray();

    public IReadOnlyList<LogEntry> Warnings => Snapshot().Where(e => e.Level >= LogLevel.Warning).ToArray();

    public IEnumerable<string> Messages(LogLevel level) => Snapshot().Where(e => e.Level == level).Select(e => e.Message);

    public void Dispose() => Log.MessageLogged -= OnLogged;

    private LogEntry[] Snapshot()
    {
        lock (entries)
        {
            return [.. entries];
        }
    }

    private void OnLogged(LogEntry entry)
    {
        lock (entries)
        {
            entries.Add(entry);
        }
    }
}

/*
 * Hooks the engine's static log event on construction and unhooks it in Dispose, with one lock
 * guarding the shared list.
 */
namespace Anvilory.Framework.Tests.DevTools;

/// <summary>Collects engine log lines while alive.</summary>
internal sealed class LogCapture : IDisposable
{
    private readonly List<LogEntry> entries = new();

    public LogCapture() => Log.MessageLogged += OnLogged;

    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (entries)
            {
                // ToArray runs the lazy Select while the lock is held, so callers get a snapshot.
                return entries.Select(e => $"{e.Level} {e.Message}").ToArray();
            }
        }
    }

    public void Dispose() => Log.MessageLogged -= OnLogged;

    private void OnLogged(LogEntry entry)
    {
        lock (entries)
        {
            entries.Add(entry);
        }
    }
}

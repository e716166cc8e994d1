/*
 * Subscribes to the static Log.MessageLogged when constructed and unsubscribes on Dispose, so an
 * undisposed capture would go on collecting entries from later tests.
 */
namespace Anvilory.Framework.Tests.Foundation.Util;

/// <summary>Collects engine log lines while alive.</summary>
internal sealed class LogCapture : IDisposable
{
    public LogCapture()
    {
        Log.MessageLogged += OnLogged;
    }

    public List<LogEntry> Entries { get; } = [];

    /// <summary>
    /// Evaluated lazily, on each enumeration.
    /// </summary>
    public IEnumerable<string> Messages(LogLevel level) => Entries.Where(e => e.Level == level).Select(e => e.Message);

    public void Dispose() => Log.MessageLogged -= OnLogged;

    private void OnLogged(LogEntry entry)
    {
        lock (Entries)
        {
            Entries.Add(entry);
        }
    }
}

using System.Collections.Concurrent;
using System.Text;
using Anvilory.Engine.Objects;

namespace Anvilory.Engine.Diagnostics;

/// <summary>Severity of an engine log line.</summary>
public enum LogLevel
{
    Info = 0,
    Warning = 1,
    Error = 2,
}

/// <summary>One line of the engine log, as delivered to listeners.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message, string? Context, DateTime TimeUtc, int ThreadId);

/// <summary>The engine log: console, an optional log file and listeners. Safe to call from any thread.</summary>
public static class Log
{
    private const int RecentCapacity = 200;
    private static readonly object gate = new();
    private static readonly ConcurrentQueue<string> recent = new();
    private static StreamWriter? file;

    /// <summary>Raised for every line, on the thread that logged it. Tests subscribe to capture the log.</summary>
    public static event Action<LogEntry>? MessageLogged;

    /// <summary>Whether lines go to standard output (on by default; tests may turn it off to keep their output short).</summary>
    public static bool WriteToConsole { get; set; } = true;

    /// <summary>Lowest level written to the console and file; listeners see every level.</summary>
    public static LogLevel MinimumLevel { get; set; } = LogLevel.Info;

    public static void Info(object? message, EngineObject? context = null) => Write(LogLevel.Info, message, context);

    public static void Warning(object? message, EngineObject? context = null) => Write(LogLevel.Warning, message, context);

    public static void Error(object? message, EngineObject? context = null) => Write(LogLevel.Error, message, context);

    /// <summary>Logs an exception as an error with its stack.</summary>
    public static void Exception(Exception exception, EngineObject? context = null) => Write(LogLevel.Error, exception.ToString(), context);

    /// <summary>Opens (appends to) a log file; later lines go there too. Passing null closes it.</summary>
    public static void SetLogFile(string? path)
    {
        lock (gate)
        {
            file?.Dispose();
            file = null;
            if (path == null)
            {
                return;
            }

            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
                file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite), new UTF8Encoding(false)) { AutoFlush = true };
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"LOG: cannot open log file {path}: {e.Message}; logging to the console only");
            }
        }
    }

    /// <summary>The last lines written (up to 200), oldest first; used by crash reports.</summary>
    public static IReadOnlyList<string> RecentLines() => recent.ToArray();

    private static void Write(LogLevel level, object? message, EngineObject? context)
    {
        string text = message?.ToString() ?? "Null";
        string? contextName = context is null ? null : SafeName(context);
        var entry = new LogEntry(level, text, contextName, DateTime.UtcNow, Environment.CurrentManagedThreadId);
        string line = Format(entry);

        recent.Enqueue(line);
        while (recent.Count > RecentCapacity && recent.TryDequeue(out _))
        {
        }

        if (level >= MinimumLevel)
        {
            lock (gate)
            {
                if (WriteToConsole)
                {
                    (level == LogLevel.Info ? Console.Out : Console.Error).WriteLine(line);
                }

                WriteToFile(line);
            }
        }

        MessageLogged?.Invoke(entry);
    }

    // Called under the gate. A file that fails (a full disk) is dropped with one line; logging goes on without it.
    private static void WriteToFile(string line)
    {
        if (file == null)
        {
            return;
        }

        try
        {
            file.WriteLine(line);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            StreamWriter failed = file;
            file = null;
            Console.Error.WriteLine($"LOG: writing the log file failed ({e.Message}); logging to the console only");
            try
            {
                failed.Dispose();
            }
            catch (IOException)
            {
                // Flushing the rest fails the same way; the file is dropped either way.
            }
        }
    }

    private static string Format(LogEntry entry)
    {
        string tag = entry.Level switch
        {
            LogLevel.Warning => "WARNING",
            LogLevel.Error => "ERROR",
            _ => "INFO",
        };
        return entry.Context == null
            ? $"{entry.TimeUtc:HH:mm:ss.fff} {tag}: {entry.Message}"
            : $"{entry.TimeUtc:HH:mm:ss.fff} {tag}: {entry.Message} ({entry.Context})";
    }

    // A context may be destroyed or touched from another thread; its name is only a hint.
    private static string SafeName(EngineObject context)
    {
        try
        {
            return context.Name;
        }
        catch (InvalidOperationException)
        {
            return "?";
        }
    }
}

/*
 * Checks that a log file which can't be opened or written costs one message on standard error and
 * nothing more. Each test swaps Console.Error for a StringWriter, points the static Log at a bad
 * path, logs, and counts the complaint lines.
 */
using Anvilory.Engine.Tests.Platform;

namespace Anvilory.Engine.Tests.Diagnostics;

public sealed class LogFileTests : IDisposable
{
    private readonly PlatformScope scope = new();
    private readonly StringWriter stderr = new();
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the real writer and not
    /// the StringWriter.
    /// </summary>
    private readonly TextWriter oldStderr = Console.Error;

    public LogFileTests() => Console.SetError(stderr);

    public void Dispose()
    {
        // The log file is let go first, before the scope that owns the data folder is disposed.
        Log.SetLogFile(null);
        Console.SetError(oldStderr);
        scope.Dispose();
    }

    [Fact]
    public void A_log_file_that_is_a_folder_leaves_logging_to_the_console()
    {
        // A folder at the path makes opening it as a file fail.
        string folder = Path.Combine(scope.DataDir, "log.txt");
        Directory.CreateDirectory(folder);

        Log.SetLogFile(folder);
        Log.Info("still running");

        Assert.Single(Lines(), l => l.StartsWith("LOG: cannot open log file", StringComparison.Ordinal));
    }

    [Fact]
    public void A_log_file_that_fails_to_take_lines_is_dropped_with_one_message()
    {
        // Every write to /dev/full fails as on a full disk.
        Log.SetLogFile("/dev/full");
        var seen = new List<string>();
        void Seen(LogEntry e) => seen.Add(e.Message);
        // MessageLogged outlives the test, so the handler is removed in the finally block even
        // when logging throws.
        Log.MessageLogged += Seen;
        try
        {
            Log.Info("first");
            Log.Warning("second");
        }
        finally
        {
            Log.MessageLogged -= Seen;
        }

        Assert.Single(Lines(), l => l.StartsWith("LOG: writing the log file failed", StringComparison.Ordinal));
        // Subscribers get both entries, including the one logged after the file was given up.
        Assert.Equal(new[] { "first", "second" }, seen);
    }

    private string[] Lines() => stderr.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
}

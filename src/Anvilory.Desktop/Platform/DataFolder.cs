namespace Anvilory.Desktop.Platform;

/// <summary>Checks, before anything is started, that the data folder can hold saves and the log.</summary>
internal static class DataFolder
{
    private const string ProbeName = ".write-probe";

    /// <summary>
    /// The data folder a command line names, read before it is parsed (the last <c>--data-dir</c>, else the
    /// environment's, else the user's default), for the crash handler of the earliest start-up. Never throws.
    /// </summary>
    public static string FromCommandLine(IReadOnlyList<string> args, Func<string, string?> environment, AppIdentity identity)
    {
        string? named = null;
        for (int i = 0; i + 1 < args.Count; i++)
        {
            if (args[i] == "--data-dir" && !string.IsNullOrWhiteSpace(args[i + 1]) && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
            {
                named = args[i + 1];
            }
        }

        named ??= environment(DesktopOptions.DataDirVariable);
        try
        {
            return string.IsNullOrWhiteSpace(named) ? Application.DefaultDataPathFor(identity) : Path.GetFullPath(named);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return Application.DefaultDataPathFor(identity);
        }
    }

    /// <summary>Creates the folder and writes, reads back and deletes a small file in it.</summary>
    /// <returns>Null when the folder is usable; otherwise why not, for one line to the user.</returns>
    public static string? Check(string path)
    {
        string probe = Path.Combine(path, ProbeName + "-" + Environment.ProcessId);
        try
        {
            Directory.CreateDirectory(path);
            File.WriteAllText(probe, "ok");
            return File.ReadAllText(probe) == "ok" ? null : "a file written there did not read back";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return e.Message;
        }
        finally
        {
            // Also a probe the write failed half-way through (a full disk leaves it empty).
            try
            {
                if (File.Exists(probe))
                {
                    File.Delete(probe);
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
            {
                Console.Error.WriteLine($"The probe file {probe} could not be removed: {e.Message}");
            }
        }
    }
}

using System.Text;
using System.Globalization;

namespace Anvilory.Desktop.Platform;

/// <summary>Writes a crash file (version, stack, the last log lines) to the data folder.</summary>
internal static class CrashReport
{
    private static string? installedFolder;
    private static int installed;

    /// <summary>
    /// From now on every unhandled exception of the process, on any thread, leaves a crash file in
    /// <paramref name="dataFolder"/>; a later call moves the folder. The program calls it first thing, with the folder
    /// its command line names, so that a crash before the log opens is written down too.
    /// </summary>
    public static void Install(string dataFolder)
    {
        Volatile.Write(ref installedFolder, dataFolder);
        if (Interlocked.Exchange(ref installed, 1) == 0)
        {
            AppDomain.CurrentDomain.UnhandledException += (_, e) =>
            {
                if (e.ExceptionObject is Exception ex)
                {
                    Write(ex);
                }
            };
        }
    }

    /// <param name="exception">What ended the run.</param>
    /// <param name="folder">Where to write it; the installed folder, else the application's data folder, when null.</param>
    public static string? Write(Exception exception, string? folder = null)
    {
        try
        {
            var text = new StringBuilder();
            text.AppendLine(CultureInfo.InvariantCulture, $"{Application.ProductName} {Application.Version} crashed at {DateTime.UtcNow:O} (UTC)");
            text.AppendLine(CultureInfo.InvariantCulture, $"OS: {Environment.OSVersion}, .NET {Environment.Version}");
            text.AppendLine();
            text.AppendLine(exception.ToString());
            text.AppendLine();
            text.AppendLine("Last log lines:");
            foreach (string line in Log.RecentLines())
            {
                text.AppendLine(line);
            }

            string target = folder ?? Volatile.Read(ref installedFolder) ?? Application.ConfiguredDataPath;
            Directory.CreateDirectory(target);
            string path = Path.Combine(target, $"crash-{DateTime.UtcNow:yyyyMMdd-HHmmss}.txt");
            File.WriteAllText(path, text.ToString());
            Console.Error.WriteLine($"Crashed: {exception.Message}. Report written to {path}");
            return path;
        }
        catch (IOException e)
        {
            Console.Error.WriteLine($"Crashed ({exception}); the crash file could not be written: {e.Message}");
            return null;
        }
        catch (UnauthorizedAccessException e)
        {
            Console.Error.WriteLine($"Crashed ({exception}); the crash file could not be written: {e.Message}");
            return null;
        }
    }
}

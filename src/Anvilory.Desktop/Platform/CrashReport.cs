using System.Text;
using System.Globalization;

namespace Anvilory.Desktop.Platform;

/// <summary>Writes a crash file (version, stack, the last log lines) to the data folder.</summary>
internal static class CrashReport
{
    /// <param name="exception">What ended the run.</param>
    /// <param name="folder">Where to write it; the application's data folder when null (before the engine has started it may not be set yet).</param>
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

            folder ??= Application.PersistentDataPath;
            Directory.CreateDirectory(folder);
            string path = Path.Combine(folder, $"crash-{DateTime.UtcNow:yyyyMMdd-HHmmss}.txt");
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

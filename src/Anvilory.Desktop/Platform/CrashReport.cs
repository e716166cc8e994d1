using System.Text;
using System.Globalization;

namespace Anvilory.Desktop.Platform;

/// <summary>Writes a crash file (version, stack, the last log lines) to the data folder.</summary>
internal static class CrashReport
{
    public static string? Write(Exception exception)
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

            Directory.CreateDirectory(Application.PersistentDataPath);
            string path = Path.Combine(Application.PersistentDataPath, $"crash-{DateTime.UtcNow:yyyyMMdd-HHmmss}.txt");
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

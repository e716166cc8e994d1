using System.Diagnostics;
using System.Globalization;

namespace Anvilory.Desktop.Tests;

/// <summary>A display for window tests: the one in DISPLAY, or an Xvfb server started on a free display number.</summary>
public sealed class XvfbFixture : IDisposable
{
    private readonly Process? server;

    public XvfbFixture()
    {
        string? existing = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(existing))
        {
            Display = existing;
            return;
        }

        string xvfb = FindOnPath("Xvfb") ?? throw new InvalidOperationException(
            "Window tests need an X display: set DISPLAY or install Xvfb (Debian: xvfb xauth libgl1-mesa-dri libglx-mesa0).");
        for (int n = 90 + Environment.ProcessId % 50; n < 400; n++)
        {
            if (!IsFree(n))
            {
                continue;
            }

            var start = new ProcessStartInfo(xvfb, $":{n} -screen 0 1280x1024x24 -nolisten tcp")
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
                UseShellExecute = false,
            };
            server = Process.Start(start)!;
            var deadline = DateTime.UtcNow.AddSeconds(10);
            while (DateTime.UtcNow < deadline && !server.HasExited && !File.Exists($"/tmp/.X11-unix/X{n}"))
            {
                Thread.Sleep(50);
            }

            if (!server.HasExited)
            {
                Display = $":{n}";
                return;
            }
        }

        throw new InvalidOperationException("Xvfb could not be started on any display.");
    }

    public string Display { get; } = string.Empty;

    public void Dispose()
    {
        // Asked to stop, the server removes its lock and socket; killed outright, it leaves them and the number stays taken.
        if (server is { HasExited: false })
        {
            using (Process? term = Process.Start("kill", ["-TERM", server.Id.ToString(CultureInfo.InvariantCulture)]))
            {
                term?.WaitForExit(5000);
            }

            if (!server.WaitForExit(5000))
            {
                server.Kill();
                server.WaitForExit(5000);
            }
        }

        server?.Dispose();
    }

    /// <summary>
    /// A display number nobody holds. A lock left by a server that no longer runs (one killed outright) is cleared
    /// with its socket, so that such leftovers do not use up the numbers.
    /// </summary>
    private static bool IsFree(int n)
    {
        string socket = $"/tmp/.X11-unix/X{n}";
        string lockFile = $"/tmp/.X{n}-lock";
        if (!File.Exists(lockFile))
        {
            return !File.Exists(socket);
        }

        try
        {
            if (!int.TryParse(File.ReadAllText(lockFile).Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out int pid) || Directory.Exists($"/proc/{pid}"))
            {
                return false;
            }

            File.Delete(socket);
            File.Delete(lockFile);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static string? FindOnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? string.Empty)
            .Split(Path.PathSeparator)
            .Select(dir => Path.Combine(dir, name))
            .FirstOrDefault(File.Exists);
}

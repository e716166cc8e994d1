using System.Diagnostics;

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
            if (File.Exists($"/tmp/.X11-unix/X{n}") || File.Exists($"/tmp/.X{n}-lock"))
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
        if (server is { HasExited: false })
        {
            server.Kill();
            server.WaitForExit(5000);
        }

        server?.Dispose();
    }

    private static string? FindOnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? string.Empty)
            .Split(Path.PathSeparator)
            .Select(dir => Path.Combine(dir, name))
            .FirstOrDefault(File.Exists);
}

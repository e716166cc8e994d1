using System.Diagnostics;
using System.Globalization;

namespace Anvilory.Desktop.Tests;

/// <summary>A display for window tests: the one in DISPLAY, or an Xvfb server started on a free display number.</summary>
public sealed class XvfbFixture : IDisposable
{
    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(20);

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

        // The server takes the first display number nobody holds and says which once it listens, so fixtures started
        // side by side, in this process or others, never share one.
        var start = new ProcessStartInfo(xvfb, "-displayfd 1 -screen 0 1280x1024x24 -nolisten tcp")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        server = Process.Start(start)!;
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        Task<string?> number = server.StandardOutput.ReadLineAsync();
        if (!number.Wait(StartTimeout) || !int.TryParse(number.Result, NumberStyles.None, CultureInfo.InvariantCulture, out int n))
        {
            Dispose();
            throw new InvalidOperationException("Xvfb did not start a display.");
        }

        Display = $":{n}";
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

    private static string? FindOnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? string.Empty)
            .Split(Path.PathSeparator)
            .Select(dir => Path.Combine(dir, name))
            .FirstOrDefault(File.Exists);
}

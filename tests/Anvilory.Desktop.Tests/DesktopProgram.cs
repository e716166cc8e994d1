using System.Diagnostics;

namespace Anvilory.Desktop.Tests;

/// <summary>Runs the built desktop program on a display and collects its output.</summary>
public static class DesktopProgram
{
    // Answers an empty JSON object to everything, for the test process's lifetime.
    private static readonly Lazy<LoopbackServer> Server = new(() => new LoopbackServer { Handler = _ => new Reply(200, "{}") { ContentType = "application/json" } });

    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(120);

    /// <summary>Frames a scripted run waits before its first input: as long as a level script waits for its menu.</summary>
    public const int StartFrames = Game.LevelWindow.MenuTapFrame;

    public sealed record Result(int ExitCode, string Output, string Error);

    /// <summary>Requests the programs run so far have sent to the loopback server.</summary>
    public static int ServerRequests => Server.Value.Requests.Count;

    /// <summary>The program's assembly, built beside the tests in the same configuration.</summary>
    public static string AssemblyPath { get; } = Path.Combine(AppContext.BaseDirectory, "Anvilory.Desktop.dll");

    public static Result Run(string display, params string[] args) => Run(display, null, args);

    /// <summary>Runs the program; <paramref name="whileRunning"/> is called once it has started, on the test's thread.</summary>
    public static Result Run(string display, Action? whileRunning, params string[] args) => Run(display, whileRunning, DefaultTimeout, args);

    /// <summary>As <see cref="Run(string, Action?, string[])"/>, for a long scripted run that may take up to <paramref name="timeout"/>.</summary>
    public static Result Run(string display, Action? whileRunning, TimeSpan timeout, params string[] args) =>
        Run(display, whileRunning, timeout, drawEveryFrame: false, args);

    /// <summary>
    /// Runs the program drawing every frame, as a player's window does; the other runs draw only the frames they take
    /// screenshots of, which spares the software renderer nearly all of its work.
    /// </summary>
    public static Result RunDrawingEveryFrame(string display, params string[] args) =>
        Run(display, null, DefaultTimeout, drawEveryFrame: true, args);

    /// <summary>As <see cref="RunDrawingEveryFrame(string, string[])"/>; <paramref name="whileRunning"/> is called once it has started.</summary>
    public static Result RunDrawingEveryFrame(string display, Action whileRunning, params string[] args) =>
        Run(display, whileRunning, DefaultTimeout, drawEveryFrame: true, args);

    private static Result Run(string display, Action? whileRunning, TimeSpan timeout, bool drawEveryFrame, string[] args)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        start.ArgumentList.Add("exec");
        start.ArgumentList.Add("--runtimeconfig");
        start.ArgumentList.Add(Path.ChangeExtension(AssemblyPath, ".runtimeconfig.json"));
        start.ArgumentList.Add(AssemblyPath);
        if (!drawEveryFrame)
        {
            start.ArgumentList.Add("--draw-only-screenshots");
        }

        foreach (string a in args)
        {
            start.ArgumentList.Add(a);
        }

        start.Environment["DISPLAY"] = display;
        start.Environment.Remove("WAYLAND_DISPLAY");
        start.Environment.Remove("ANVILORY_DATA_DIR");

        // The program's online services talk to this loopback server only.
        start.Environment["ANVILORY_AB_ENDPOINT"] = Server.Value.Endpoint + "/v2";

        // Outside the consent region: the consent window would hold start-up until a player answers it.
        start.Environment["ANVILORY_CONSENT_GEOGRAPHY"] = "Other";
        using Process process = Process.Start(start)!;
        Task<string> output = process.StandardOutput.ReadToEndAsync();
        Task<string> error = process.StandardError.ReadToEndAsync();
        whileRunning?.Invoke();
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The desktop program did not finish within {timeout.TotalSeconds:0} s.");
        }

        return new Result(process.ExitCode, output.Result, error.Result);
    }
}

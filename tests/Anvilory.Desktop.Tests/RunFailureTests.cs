namespace Anvilory.Desktop.Tests;

/// <summary>What the program does when its data folder, log, saves or screenshots cannot be written.</summary>
public sealed class RunFailureTests : IClassFixture<XvfbFixture>, IDisposable
{
    private readonly XvfbFixture display;
    private readonly string root = Path.Combine(Path.GetTempPath(), "anvilory-failures-" + Guid.NewGuid().ToString("N"));

    public RunFailureTests(XvfbFixture display)
    {
        this.display = display;
        Directory.CreateDirectory(root);
    }

    public void Dispose() => Directory.Delete(root, true);

    [Fact]
    public void A_data_folder_that_is_a_file_is_refused_in_one_line_before_the_window_opens()
    {
        string file = Path.Combine(root, "not-a-folder");
        File.WriteAllText(file, "x");

        DesktopProgram.Result result = DesktopProgram.Run(display.Display, "--frames", "5", "--data-dir", file);

        Assert.Equal(3, result.ExitCode);
        string line = Assert.Single(result.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(file, line, StringComparison.Ordinal);
        Assert.Equal(string.Empty, result.Output);
    }

    [Theory]
    // The log file is a folder: the run goes on, logging to the console.
    [InlineData("log.txt", null, 0, "LOG: cannot open log file")]
    // The save's temporary file cannot be made: the run ends saying progress was lost.
    [InlineData("prefs.json.tmp", null, 4, "Progress was not saved")]
    // A screenshot inside a file: the run ends saying so.
    [InlineData(null, "blocker/shot.png", 5, "screenshot(s) could not be written")]
    public void A_later_failing_sink_is_reported_and_the_exit_code_says_what_was_lost(
        string? folderInTheWay, string? screenshot, int exitCode, string message)
    {
        string dataDir = Path.Combine(root, "data");
        Directory.CreateDirectory(dataDir);
        if (folderInTheWay != null)
        {
            Directory.CreateDirectory(Path.Combine(dataDir, folderInTheWay));
        }

        File.WriteAllText(Path.Combine(root, "blocker"), "x");
        var args = new List<string> { "--fixed-step", "--frames", "20", "--data-dir", dataDir };
        if (screenshot != null)
        {
            args.AddRange(["--screenshot", Path.Combine(root, screenshot)]);
        }

        DesktopProgram.Result result = DesktopProgram.Run(display.Display, [.. args]);

        Assert.True(result.ExitCode == exitCode, $"exit {result.ExitCode}: {result.Error}");
        Assert.Single(result.Error.Split('\n'), l => l.Contains(message, StringComparison.Ordinal));
        Assert.DoesNotContain(" at Anvilory.", result.Error, StringComparison.Ordinal);
    }
}

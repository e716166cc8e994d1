namespace Anvilory.Desktop.Tests;

/// <summary>Starts the command line or its script make impossible are refused at once, in a short message, leaving nothing behind.</summary>
public sealed class RefusedStartTests : IClassFixture<XvfbFixture>, IDisposable
{
    private readonly XvfbFixture display;
    private readonly string root = Path.Combine(Path.GetTempPath(), "anvilory-refused-" + Guid.NewGuid().ToString("N"));

    public RefusedStartTests(XvfbFixture display)
    {
        this.display = display;
        Directory.CreateDirectory(root);
    }

    public void Dispose() => Directory.Delete(root, true);

    public static TheoryData<string, string, string> Refusals => new()
    {
        // A drag past the run's frames would only cost memory.
        { "1-100000000 drag 0 0 1 1\n", string.Empty, "frame 100000000" },
        // A screenshot the run never reaches.
        { string.Empty, "--screenshot-at 31", "--screenshot-at 31" },
        // A 10 MB line is quoted by its start.
        { "1 " + new string('x', 10_000_000) + "\n", string.Empty, "line 1" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_start_that_cannot_be_run_as_asked_is_refused_with_a_short_message_and_no_files(string script, string extra, string message)
    {
        string dataDir = Path.Combine(root, "data");
        string scriptFile = Path.Combine(root, "script.txt");
        File.WriteAllText(scriptFile, script);
        var args = new List<string> { "--fixed-step", "--frames", "30", "--data-dir", dataDir, "--input-script", scriptFile };
        if (extra.Length > 0)
        {
            args.AddRange([.. extra.Split(' '), Path.Combine(root, "shot.png")]);
        }

        DesktopProgram.Result result = DesktopProgram.Run(display.Display, [.. args]);

        Assert.True(result.ExitCode == 2, $"exit {result.ExitCode}: {result.Error[..Math.Min(result.Error.Length, 500)]}");
        Assert.Contains(message, result.Error, StringComparison.Ordinal);
        // The message and the usage text, not the offending line.
        Assert.True(result.Error.Length < 2000, $"{result.Error.Length} characters of error");
        Assert.False(Directory.Exists(dataDir) && Directory.EnumerateFileSystemEntries(dataDir).Any());
        Assert.False(File.Exists(Path.Combine(root, "shot.png")));
    }

    // No display named, and a display named where no X server listens.
    [Theory]
    [InlineData("")]
    [InlineData(":987")]
    public void Without_a_display_the_start_is_refused_with_a_message_instead_of_a_crash(string display)
    {
        string dataDir = Path.Combine(root, "data");

        DesktopProgram.Result result = DesktopProgram.Run(display, "--fixed-step", "--frames", "30", "--data-dir", dataDir);

        Assert.True(result.ExitCode == 6, $"exit {result.ExitCode}: {result.Error[..Math.Min(result.Error.Length, 500)]}");
        Assert.Contains("no display", result.Error, StringComparison.Ordinal);
        Assert.False(Directory.Exists(dataDir) && Directory.EnumerateFiles(dataDir, "crash-*").Any());
    }
}

/*
 * Pins how the desktop program's command line is parsed: the order of repeated options, the
 * precedence over environment variables, and the input that is refused. Each test calls
 * DesktopOptions.Parse directly, so no window or process is started.
 */
namespace Anvilory.Desktop.Tests;

public sealed class DesktopOptionsTests
{
    [Fact]
    public void Unattended_options_are_read_in_order()
    {
        DesktopOptions options = DesktopOptions.Parse(
            ["--fixed-step", "--screenshot-at", "10", "a.png", "--frames", "40", "--draw-only-screenshots", "--screenshot-at", "3", "b.png"]);

        Assert.True(options.FixedStep);
        Assert.True(options.DrawOnlyScreenshots);
        Assert.Equal(40, options.Frames);
        // Frame 10 stays ahead of frame 3: screenshots keep the order given and are not sorted by
        // frame, and relative paths come back as full ones.
        Assert.Equal(
            new[] { (10, Path.GetFullPath("a.png")), (3, Path.GetFullPath("b.png")) },
            options.ScreenshotsAt);
    }

    [Theory]
    [InlineData(new[] { "--data-dir", "from-args" }, null, null, "from-args", false)]
    [InlineData(new[] { "--debug" }, "from-env", null, "from-env", true)]
    [InlineData(new string[0], "from-env", "1", "from-env", true)]
    [InlineData(new[] { "--data-dir", "from-args" }, "from-env", "0", "from-args", false)]
    public void The_command_line_wins_over_the_environment(string[] args, string? envDir, string? envDebug, string dir, bool debug)
    {
        var env = new Dictionary<string, string?> { [DesktopOptions.DataDirVariable] = envDir, [DesktopOptions.DebugVariable] = envDebug };

        // The lookup is passed in, so the cases do not depend on the real environment; a null
        // entry reads like an unset variable.
        EngineOptions options = DesktopOptions.Parse(args, name => env.GetValueOrDefault(name)).ToEngineOptions(AppIdentity.Unnamed);

        Assert.Equal((Path.GetFullPath(dir), debug), (options.DataFolder, options.Debug));
    }

    /// <summary>
    /// The cases cover the joined "=" form, frame 0, a missing path, a frame that is no number, and
    /// another option standing where a value belongs.
    /// </summary>
    [Theory]
    [InlineData("--data-dir=elsewhere")]
    [InlineData("--screenshot-at", "0", "a.png")]
    [InlineData("--screenshot-at", "10")]
    [InlineData("--screenshot-at", "x", "a.png")]
    [InlineData("--data-dir", "--frames", "30")]
    [InlineData("--screenshot-at", "5", "--debug")]
    public void Bad_values_are_refused(params string[] args)
    {
        // Assert.Throws wants exactly ArgumentException; a derived type would fail the test.
        Assert.Throws<ArgumentException>(() => DesktopOptions.Parse(args));
    }
}

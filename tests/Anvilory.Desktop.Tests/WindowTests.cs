/*
 * Starts the real program on a virtual display and checks its command line from outside: a good
 * run exits with 0 and leaves a log and a screenshot of the requested size, while a bad command
 * line exits with 2 and an error text.
 */
using System.Globalization;

namespace Anvilory.Desktop.Tests;

public sealed class WindowTests : IClassFixture<XvfbFixture>, IDisposable
{
    private readonly XvfbFixture display;
    private readonly string dataDir = Path.Combine(Path.GetTempPath(), "anvilory-desktop-" + Guid.NewGuid().ToString("N"));

    public WindowTests(XvfbFixture display)
    {
        this.display = display;
    }

    public void Dispose()
    {
        // The constructor only picks the folder's name; a run that ends before creating it leaves
        // nothing to delete, and Delete would throw.
        if (Directory.Exists(dataDir))
        {
            Directory.Delete(dataDir, true);
        }
    }

    [Fact]
    public void ProgramRunsFramesAndWritesAScreenshotOfTheWindow()
    {
        string shot = Path.Combine(dataDir, "shot.png");
        DesktopProgram.Result result = DesktopProgram.Run(display.Display, "--frames", DesktopProgram.StartFrames.ToString(CultureInfo.InvariantCulture), "--screenshot", shot, "--data-dir", dataDir, "--size", "300x520");

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        var image = Texture2D.FromFile(shot);
        Assert.NotNull(image);
        Assert.Equal(300, image.Width);
        Assert.Equal(520, image.Height);
        Assert.True(image.GetPixels32().Distinct().Count() > 20, "the screenshot is (nearly) one flat colour");
        string log = File.ReadAllText(Path.Combine(dataDir, "log.txt"));
        Assert.Contains("Set state - Menu", log, StringComparison.Ordinal);
        Assert.True(DesktopProgram.ServerRequests > 0, "the game's A/B service did not ask the test's server");
    }

    [Theory]
    [InlineData("--frames", "0")]
    [InlineData("--size", "12x12")]
    [InlineData("--bogus")]
    [InlineData("--scene", "no-such-scene")]
    [InlineData("--data-dir", "--frames", "30")]
    [InlineData("--screenshot", "--frames")]
    public void BadCommandLinesExitWithUsageErrors(params string[] args)
    {
        // The data folder is added last, so a case that lacks a value finds a switch in its place:
        // "--data-dir --frames 30" is followed by "--data-dir" and the folder, and the first
        // "--data-dir" still has no value of its own.
        DesktopProgram.Result result = DesktopProgram.Run(display.Display, args.Append("--data-dir").Append(dataDir).ToArray());
        Assert.Equal(2, result.ExitCode);
        Assert.False(string.IsNullOrWhiteSpace(result.Error));
    }
}

/*
 * Runs the demo screen in a real window on a virtual display, with a scripted tap, and judges the
 * result from outside the process: by the exit code, the log line the button writes and a few
 * pixels of the screenshot. Script, log and screenshot share one temporary folder, deleted after
 * the test.
 */
namespace Anvilory.Desktop.Tests;

public sealed class UiDemoTests : IClassFixture<XvfbFixture>, IDisposable
{
    private readonly XvfbFixture display;
    private readonly string dataDir = Path.Combine(Path.GetTempPath(), "anvilory-uidemo-" + Guid.NewGuid().ToString("N"));

    public UiDemoTests(XvfbFixture display)
    {
        this.display = display;
        Directory.CreateDirectory(dataDir);
    }

    public void Dispose() => Directory.Delete(dataDir, true);

    [Fact]
    public void DemoScreenDrawsItsWidgetsAndAScriptedTapPressesTheButton()
    {
        string shot = Path.Combine(dataDir, "ui.png");
        string script = Path.Combine(dataDir, "tap.txt");

        // The yellow button sits at reference (0, -310) from the centre: on a 540 x 960 window, x 270, y 480 - 155.
        File.WriteAllText(script, "20 down 270 325\n22 up 270 325\n");
        // The tap is released at frame 22, so 40 frames leave time for the press to be handled
        // before the run ends.
        DesktopProgram.Result result = DesktopProgram.Run(
            display.Display, "--scene", "ui-demo", "--frames", "40", "--screenshot", shot, "--input-script", script, "--data-dir", dataDir);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        Assert.Contains("UI demo: Play pressed", File.ReadAllText(Path.Combine(dataDir, "log.txt")));

        var image = Texture2D.FromFile(shot)!;
        // On the tap's row but 70 pixels left of it.
        Color32 button = image.GetPixel(200, 325);
        Assert.True(button.R > 230 && button.G > 170 && button.B < 120, $"button pixel {button}");
        Color32 panel = image.GetPixel(80, 700);
        Assert.True(panel.R > 240 && panel.G > 240 && panel.B > 240, $"panel pixel {panel}");
        Color32 sky = image.GetPixel(270, 950);
        Assert.True(sky.B > sky.R, $"background pixel {sky}");
    }
}

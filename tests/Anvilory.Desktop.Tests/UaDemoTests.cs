namespace Anvilory.Desktop.Tests;

public sealed class UaDemoTests : IClassFixture<XvfbFixture>, IDisposable
{
    private readonly XvfbFixture display;
    private readonly string dataDir = Path.Combine(Path.GetTempPath(), "anvilory-uademo-" + Guid.NewGuid().ToString("N"));

    public UaDemoTests(XvfbFixture display)
    {
        this.display = display;
        Directory.CreateDirectory(dataDir);
    }

    public void Dispose() => Directory.Delete(dataDir, true);

    [Fact]
    public void TheKeyOpensTheFilledMenuOverTheScene()
    {
        string shot = Path.Combine(dataDir, "ua.png");
        string script = Path.Combine(dataDir, "keys.txt");
        File.WriteAllText(script, "5 key F1\n");
        DesktopProgram.Result result = DesktopProgram.Run(
            display.Display, "--scene", "ua-demo", "--frames", "30", "--screenshot", shot, "--input-script", script, "--data-dir", dataDir);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        var image = Texture2D.FromFile(shot)!;

        // Pixels from the bottom-left of the 540 x 960 window: the selected tab header, the tumbler's off button, the backdrop.
        Color32 tab = image.GetPixel(15, 915);
        Assert.True(tab.R > 220 && tab.G > 150 && tab.B < 100, $"tab pixel {tab}");
        Color32 tumbler = image.GetPixel(400, 810);
        Assert.True(tumbler.B > tumbler.R && tumbler.R < 90 && tumbler.G < 100, $"tumbler pixel {tumbler}");
        Color32 backdrop = image.GetPixel(270, 60);
        Assert.True(backdrop.R > 200 && backdrop.B > 120, $"backdrop pixel {backdrop}");
    }

    [Fact]
    public void Escape_at_the_keyboard_does_not_quit()
    {
        string shot = Path.Combine(dataDir, "escape.png");

        // Paced at 60 frames a second, 240 frames leave time to press the keys once the first frame is drawn; F1 then
        // shows the keys arrive. Every frame is drawn, so that the first one shows.
        DesktopProgram.Result result = DesktopProgram.RunDrawingEveryFrame(
            display.Display,
            () =>
            {
                Assert.True(XKeyboard.WaitForFirstFrame(display.Display, 400, 500, TimeSpan.FromSeconds(20)), "the window drew no frame");
                XKeyboard.Press(display.Display, 400, 500, XKeyboard.Escape, XKeyboard.F1);
            },
            "--scene", "ua-demo", "--frames", "240", "--screenshot", shot, "--data-dir", dataDir);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        Assert.True(File.Exists(shot), "the program quit before its last frame");
        Color32 tab = Texture2D.FromFile(shot)!.GetPixel(15, 915);
        Assert.True(tab.R > 220 && tab.G > 150 && tab.B < 100, $"the key presses did not reach the window: tab pixel {tab}");
    }
}

/*
 * Checks how the --msaa option and the GL renderer string decide on multisampling, and what the
 * choice does to the picture. The first two tests only parse options and ask WindowOpening. The
 * last one runs the whole program twice on the fixture's display, once by its own choice and once
 * forced, and compares the logs and screenshots. The display is shared by the class, while each
 * test has a data directory name of its own.
 */
using Anvilory.Desktop.Rendering;

namespace Anvilory.Desktop.Tests.Rendering;

public sealed class MultisamplingTests : IClassFixture<XvfbFixture>, IDisposable
{
    private const int Width = 270;
    private const int Height = 480;

    private readonly XvfbFixture display;
    private readonly string dataDir = Path.Combine(Path.GetTempPath(), "anvilory-msaa-" + Guid.NewGuid().ToString("N"));

    public MultisamplingTests(XvfbFixture display)
    {
        this.display = display;
    }

    public void Dispose()
    {
        // Only the rendering test fills this directory; for the others it does not exist, and
        // Directory.Delete would throw.
        if (Directory.Exists(dataDir))
        {
            Directory.Delete(dataDir, true);
        }
    }

    // The mode as the command line names it, with the renderer string the window's GL reports.
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", null, false)]
    [InlineData("SwiftShader Device (Subzero)", "auto", false)]
    [InlineData("Microsoft Basic Render Driver", null, false)]
    [InlineData("zink Vulkan 1.3 (llvmpipe (LLVM 15.0.6, 256 bits))", null, false)]
    [InlineData(null, null, false)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", null, true)]
    [InlineData("AMD Radeon RX 6600 (radeonsi, navi23, LLVM 15.0.6, DRM 3.49)", "auto", true)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", null, true)]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", "on", true)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", "off", false)]
    public void MultisamplingFollowsTheRendererUnlessForced(string? renderer, string? option, bool expected)
    {
        // A null option leaves the argument out, which must act like "auto". In the cases above,
        // "LLVM" alone does not mean software, as the radeonsi string has it too, while "llvmpipe"
        // inside a zink string does.
        string[] args = option is null ? [] : ["--msaa", option];

        Assert.Equal(expected, WindowOpening.WantsMultisampling(DesktopOptions.Parse(args, _ => null).Multisampling, renderer));
    }

    [Theory]
    [InlineData("4x")]
    [InlineData("ON")]
    [InlineData("--frames")]
    public void AnUnknownModeIsRefused(string value)
    {
        // The value is matched by case, so "ON" fails where "on" passes, and an option standing in
        // the value's place is refused rather than skipped.
        Assert.Throws<ArgumentException>(() => DesktopOptions.Parse(["--msaa", value], _ => null));
    }

    [Fact]
    public void ForcedMultisamplingSmoothsEdgesOfTheSamePictureAndTheLogSaysWhatWasChosen()
    {
        (Texture2D chosen, string chosenLog) = Render("chosen");
        (Texture2D forced, string forcedLog) = Render("forced", "--msaa", "on");

        // This machine's GL is the software rasteriser: the program's own choice is no multisampling.
        Assert.Contains("multisampling off (software renderer)", chosenLog, StringComparison.Ordinal);
        Assert.Contains("multisampling 4x (--msaa on)", forcedLog, StringComparison.Ordinal);

        // The same picture, apart from the blended pixels along the cube's and the title's edges.
        Color32[] a = chosen.GetPixels32();
        Color32[] b = forced.GetPixels32();
        // Counts pixels whose three channel differences add up to more than 24, which passes over
        // slight rounding differences.
        int differing = a.Zip(b).Count(p => Math.Abs(p.First.R - p.Second.R) + Math.Abs(p.First.G - p.Second.G) + Math.Abs(p.First.B - p.Second.B) > 24);
        // At least 20 pixels must differ, or forcing had no effect; at most 6,480 of the 129,600
        // may, or it is no longer the same picture.
        Assert.InRange(differing, 20, a.Length / 20);
    }

    private (Texture2D Shot, string Log) Render(string name, params string[] extra)
    {
        // Each run gets its own directory, so the second log and screenshot cannot mix with the
        // first.
        string data = Path.Combine(dataDir, name);
        string path = Path.Combine(data, "shot.png");
        DesktopProgram.Result result = DesktopProgram.Run(display.Display,
            ["--scene", "placeholder", "--fixed-step", "--frames", "20", "--screenshot", path, "--data-dir", data, "--size", $"{Width}x{Height}", .. extra]);
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        Texture2D? image = Texture2D.FromFile(path);
        Assert.NotNull(image);
        return (image, File.ReadAllText(Path.Combine(data, "log.txt")));
    }
}

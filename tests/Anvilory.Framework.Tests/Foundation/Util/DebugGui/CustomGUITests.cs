/*
 * Drives the CustomGUI overlay through a headless host with injected pointer input and checks when
 * it shows and what it draws. The constructor puts a recording painter into the static
 * CustomGUI.Painter, and Dispose restores the former one because that static outlives the test.
 * Each test feeds pointers through InputFeed and then steps the host, which is what lets the
 * gesture be seen.
 */
using Anvilory.Framework.Foundation.Util;
using Anvilory.Framework.Foundation.Util.DebugGui;

namespace Anvilory.Framework.Tests.Foundation.Util.DebugGui;

public sealed class CustomGUITests : IDisposable
{
    private readonly HeadlessHost host = HeadlessHost.Start();
    private readonly RecordingDebugGuiPainter painter = new();
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the painter that was set
    /// before the recorder replaces it.
    /// </summary>
    private readonly IDebugGuiPainter previousPainter = CustomGUI.Painter;

    public CustomGUITests()
    {
        CustomGUI.Painter = painter;
    }

    public void Dispose()
    {
        CustomGUI.Painter = previousPainter;
        host.Dispose();
    }

    [Fact]
    public void FourTouchesHeldToggleOnceAndTheOverlayDraws()
    {
        Application.IsDebugBuild = true;
        Assert.NotNull(CustomGUI.Instance);
        CustomGUI.OnDebugGUI += () => CustomGUI.Painter.Label(new Rect(0f, 0f, 100f, 20f), "fps");
        host.Step();
        Assert.Empty(painter.Commands);

        PressFingers(down: true);
        host.RunFrames(5);
        Assert.True(CustomGUI.IsDebugGuiShown);
        Assert.Equal("fps", Assert.Single(painter.Commands).Text);

        // Lifting the fingers must not toggle; only the next press hides the overlay again.
        PressFingers(down: false);
        host.RunFrames(2);
        Assert.True(CustomGUI.IsDebugGuiShown);

        PressFingers(down: true);
        host.RunFrames(2);
        Assert.False(CustomGUI.IsDebugGuiShown);
        Assert.Empty(painter.Commands);
    }

    [Fact]
    public void FiveClicksInsideTheAreaToggleAndOutsideClicksNeverCount()
    {
        Application.IsDebugBuild = true;
        Assert.NotNull(CustomGUI.Instance);
        var inside = new Vector2(10f, Screen.Height - 10f);
        var outside = new Vector2(Screen.Width / 2f, Screen.Height / 2f);

        // Were these six counted, the four inside taps would make ten, and the single tap that
        // follows could not be the fifth.
        for (int i = 0; i < 6; i++)
        {
            Tap(outside);
        }

        for (int i = 0; i < 4; i++)
        {
            Tap(inside);
        }

        Assert.False(CustomGUI.IsDebugGuiShown);
        Tap(inside);
        Assert.True(CustomGUI.IsDebugGuiShown);
    }

    [Fact]
    public void InAReleaseBuildTheComponentIsGoneAndGesturesDoNothing()
    {
        Application.IsDebugBuild = false;
        CustomGUI? gui = CustomGUI.Instance;
        CustomGUI.OnDebugGUI += () => CustomGUI.Painter.Label(default, "never");
        host.Step();

        // Instance may give null or an already destroyed component; both count as gone.
        Assert.True(gui == null || gui.IsDestroyed);
        PressFingers(down: true);
        host.RunFrames(3);
        Assert.False(CustomGUI.IsDebugGuiShown);
        Assert.Empty(painter.Commands);
    }

    private static void PressFingers(bool down)
    {
        for (int id = 0; id < 4; id++)
        {
            var at = new Vector2(100f + (40f * id), 300f);
            if (down)
            {
                InputFeed.PointerDown(id, at);
            }
            else
            {
                InputFeed.PointerUp(id, at);
            }
        }
    }

    private void Tap(Vector2 at)
    {
        // Pointer 9 stays clear of ids 0 to 3 used by PressFingers, and the step between down and
        // up gives each its own frame.
        InputFeed.PointerDown(9, at);
        host.Step();
        InputFeed.PointerUp(9, at);
        host.Step();
    }
}

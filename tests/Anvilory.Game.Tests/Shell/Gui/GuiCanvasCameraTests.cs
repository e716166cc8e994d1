/*
 * Checks that the GUI camera and the two GUI canvases agree on where a pixel lies in the world.
 * Each case starts the game scene to the menu, resizes the screen, runs one frame and then
 * converts points both ways between camera and canvas.
 */
using Anvilory.Game.Core.State;
using Anvilory.Game.Tests.Content;

namespace Anvilory.Game.Tests.Shell.Gui;

public sealed class GuiCanvasCameraTests : IDisposable
{
    private readonly GameSceneRun run = new();

    public void Dispose() => run.Dispose();

    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    public void ScreenToGuiWorldToCanvasLandsOnTheSamePixelAlsoAfterAResize(int width, int height)
    {
        GameManager manager = run.StartToMenu();
        Screen.SetResolution(width, height);
        run.Host.Step();
        Camera camera = manager.GuiCamera!;
        Canvas canvas = manager.GuiRoot!.GetComponentInParent<Canvas>()!;
        Canvas lateCanvas = manager.LateGuiRoot!.GetComponentInParent<Canvas>()!;
        Assert.True(camera.Orthographic);

        // Takes the origin, the centre and two points near the other edges, at a portrait and a
        // landscape size. The depth of 10 does not move a point on screen, because the camera is
        // orthographic.
        foreach (Vector2 pixel in new Vector2[] { new(0f, 0f), new(width / 2f, height / 2f), new(width - 1f, 37f), new(123f, height - 5f) })
        {
            Vector3 world = camera.ScreenToWorldPoint(new Vector3(pixel, 10f));
            AssertNear(pixel, canvas.WorldToScreenPoint(world));
            AssertNear(pixel, lateCanvas.WorldToScreenPoint(world));

            Vector3 back = camera.WorldToScreenPoint(canvas.ScreenToWorldPoint(pixel));
            AssertNear(pixel, new Vector2(back.X, back.Y));
        }

        // A laid-out control's world corner is where the camera sees it.
        RectTransform root = (RectTransform)manager.GuiRoot;
        // Corner 2 is the top right one. The root fills the screen, so it must land on (width,
        // height), for example (540, 960).
        Span<Vector3> corners = stackalloc Vector3[4];
        root.GetWorldCorners(corners);
        Vector3 topRight = camera.WorldToScreenPoint(corners[2]);
        AssertNear(new Vector2(width, height), new Vector2(topRight.X, topRight.Y));
    }

    /// <summary>
    /// Compares by distance with a tolerance of a twentieth of a pixel, since the conversions run
    /// in floats.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.05f, $"expected {expected}, got {actual}");
}

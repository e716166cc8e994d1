/*
 * Plays the finishing steps of a level, from sharpening through final polishing to the cut, by
 * feeding mouse input into a running game scene. StartSharpening brings the game to the sharpening
 * state and sets the manager the other helpers use, and StrokeBothEdges drags a tool along the
 * blade. The tests then read progress from the active level and the screen on top from the screen
 * service. Input takes effect only as frames run, so the helpers step the host after feeding it.
 */
using Anvilory.Framework.UiKit.Look;
using Anvilory.Game.Core.Level;
using Anvilory.Game.Core.Polishers;
using Anvilory.Game.Core.State;
using Anvilory.Game.Shell.Screens;
using Anvilory.Game.Shell.Screens.Finishing;
using Anvilory.Game.Shell.Services;
using Anvilory.Game.Tests.Content;

namespace Anvilory.Game.Tests.Shell.Screens;

public sealed class FinishingScreensTests : IDisposable
{
    private readonly GameSceneRun run = new();
    private GameManager manager = null!;

    public void Dispose() => run.Dispose();

    /// <summary>
    /// Looked up on each use, so the tests see the level that is active at that moment.
    /// </summary>
    private static LevelController Level => ServicesHub.Instance.LevelService.ActiveLevel!;

    /// <summary>
    /// The tests take the last entry as the screen now showing.
    /// </summary>
    private static IReadOnlyList<ScreenBase> Screens => ((ScreenServiceImpl)ServicesHub.Instance.ScreenService).ActiveScreens;

    [Fact]
    public void DraggingAlongBothEdgesFillsTheBarAndTheButtonsLeadThroughPolishingToTheHandleAndTheCut()
    {
        StartSharpening();
        SharpeningScreen sharpening = Assert.IsType<SharpeningScreen>(Screens[^1]);
        // The button is active from the start, before any progress is made.
        Assert.True(sharpening.ToFinalPolishingButton!.GameObject.ActiveSelf);
        Assert.Equal(0f, Level.SharpenProgress!.GetProgress());

        GameObject tool = Level.SharpenerObject!;
        StrokeBothEdges(tool);
        run.Host.Step();
        Assert.Equal(1f, Level.SharpenProgress!.GetProgress());
        Assert.Equal(1f, sharpening.ProgressBar!.Progress);
        SharpenerBackgroundVfx background = Level.MeshGenerator!.GetComponent<SharpenerBackgroundVfx>()!;
        Assert.NotNull(background.VfxBackground);
        // The background effect hangs on the game camera and therefore moves with it.
        Assert.Same(manager.GameCamera!.Transform, background.VfxBackground!.Transform.Parent);

        sharpening.ToFinalPolishingButton.OnClick.Invoke();
        // The sharpener and the game state change within the click itself; the new screen is read
        // only after the next frame.
        Assert.Null(Level.SharpenerObject);
        Assert.Equal(GameStateType.FinalPolishing, manager.GameState);
        run.Host.Step();
        FinalPolishingScreen polishing = Assert.IsType<FinalPolishingScreen>(Screens[^1]);
        GameObject polisher = Assert.IsType<GameObject>(Level.FinalPolisher);
        StrokeBothEdges(polisher);

        polishing.ToCutButton!.OnClick.Invoke();
        Assert.False(polishing.ToCutButton.GameObject.ActiveSelf);
        // The effect outlives the sharpening screen, and its particles stop emitting only on the
        // way to the cut. The search includes inactive objects.
        Assert.All(background.VfxBackground!.GetComponentsInChildren<ParticleSystem>(true), p => Assert.False(p.IsEmitting));
        Assert.Null(Level.FinalPolisher);
        HandlesController handles = Level.GetHandlesController()!;
        Assert.True(handles.IsHandleMoving);
        // The cut state comes only after the handle has travelled, so the host runs until then or
        // gives up at the limit of 600.
        Assert.True(run.Host.RunUntil(() => manager.GameState == GameStateType.Cut, 600));
        // On arrival the handle has become a child of the sword root.
        Assert.Same(Level.SwordRoot!.Transform, handles.Handle!.Parent);
    }

    // The button is usable while the sharpener exists, so before the bar is full it must not look disabled.
    [Fact]
    public void BeforeTheBarIsFullTheNextButtonLooksUsableAndATapGoesOnToPolishing()
    {
        StartSharpening();
        run.Host.Step();
        SharpeningScreen sharpening = Assert.IsType<SharpeningScreen>(Screens[^1]);
        Button next = sharpening.ToFinalPolishingButton!;
        Assert.True(Level.SharpenProgress!.GetProgress() < 1f);

        // Takes the first image that is active, since inactive ones among the button's children
        // are not what the player sees.
        Image face = next.GetComponentsInChildren<Image>().First(i => i.GameObject.ActiveInHierarchy);
        Assert.Equal(UiLook.Primary, face.Color);
        Assert.True(next.Interactable);

        next.OnClick.Invoke();
        Assert.Equal(GameStateType.FinalPolishing, manager.GameState);
    }

    [Fact]
    public void HoldingTheSharpenerStillLeavesTheBladeAsItIs()
    {
        StartSharpening();
        GameObject tool = Level.SharpenerObject!;
        Camera camera = manager.GameCamera!;
        Vector2 at = Screen(camera, tool.Transform.Position);
        // The pointer goes down right on the tool and stays there for 30 frames. Contact without
        // movement must not count as sharpening, so the progress is compared with exactly zero.
        InputFeed.MouseMove(at);
        InputFeed.MouseButton(0, true);
        run.Host.RunFrames(30);
        InputFeed.MouseButton(0, false);
        run.Host.Step();
        Assert.Equal(0f, Level.SharpenProgress!.GetProgress());
    }

    /// <summary>
    /// Projects a world point to a pixel and drops the depth, which mouse input has no use for.
    /// </summary>
    private static Vector2 Screen(Camera camera, Vector3 world)
    {
        Vector3 p = camera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    private void StartSharpening()
    {
        manager = run.StartToMenu();
        // Reset gets a frame of its own before sharpening begins, and the second of running time
        // lets the tool appear, as the last line confirms.
        manager.SetGameState(GameStateType.Reset);
        run.Host.Step();
        manager.SetGameState(GameStateType.Sharpening);
        run.Host.RunSeconds(1f);
        Assert.NotNull(Level.SharpenerObject);
    }

    // Drags the tool up and down along the right edge, across to the left edge and up and down there.
    private void StrokeBothEdges(GameObject tool)
    {
        // The edges come from the blade's bounding rectangle. Six passes of 41 positions on each
        // of two edges make 492 frames of dragging.
        Camera camera = manager.GameCamera!;
        Rect blade = Level.MeshGenerator!.MeshBoundingRect;
        Vector3 start = tool.Transform.Position;
        Vector2 pointer = Screen(camera, start);
        InputFeed.MouseMove(pointer);
        InputFeed.MouseButton(0, true);
        run.Host.Step();
        foreach (float x in new[] { blade.XMax, blade.XMin })
        {
            for (int pass = 0; pass < 6; pass++)
            {
                // Even passes go up and odd ones down, so each starts where the last one ended.
                // The sixth ends at the bottom, and the drag crosses to the left edge from there
                // with the button still held.
                float fromY = pass % 2 == 0 ? blade.YMin : blade.YMax;
                float toY = pass % 2 == 0 ? blade.YMax : blade.YMin;
                for (int i = 0; i <= 40; i++)
                {
                    float y = fromY + (toY - fromY) * i / 40f;
                    Vector3 target = new(x, y, start.Z);
                    // The pointer moves by the screen distance between start and target, keeping
                    // the grip it had when the button went down. The target keeps the tool's own
                    // depth, so only X and Y change.
                    InputFeed.MouseMove(pointer + Screen(camera, target) - Screen(camera, start));
                    run.Host.Step();
                }
            }
        }

        InputFeed.MouseButton(0, false);
        // One more frame lets the game see the release before the caller goes on.
        run.Host.Step();
    }
}

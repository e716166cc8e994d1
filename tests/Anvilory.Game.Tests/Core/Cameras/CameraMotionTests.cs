/*
 * Drives the real game scene headlessly through its states and checks where the camera goes and
 * which motion component sits on it. The constructor runs the game to the menu; most tests then
 * call StartLevel, change the state through the manager and step the host so that per-frame work
 * can run. Asserts made before a step cover what a state change does at once, those after it what
 * the motions and CameraMotionSetter do over time. Level is read through the static services hub,
 * so it follows the level that is active at that moment.
 */
using Anvilory.Game.Contracts;
using Anvilory.Game.Core.Cameras;
using Anvilory.Game.Core.Data;
using Anvilory.Game.Core.Level;
using Anvilory.Game.Core.State;
using Anvilory.Game.Shell.Level;
using Anvilory.Game.Shell.Services;
using Anvilory.Game.Shell.Ua;
using Anvilory.Game.Tests.Content;

namespace Anvilory.Game.Tests.Core.Cameras;

/// <summary>The camera motions and their setter in the game scene, from the menu into a level.</summary>
public sealed class CameraMotionTests : IDisposable
{
    private readonly GameSceneRun run = new();
    private readonly GameManager manager;
    private readonly Camera camera;

    public CameraMotionTests()
    {
        // A stand-in while the game has no sharpener of its own.
        if (!Resources.HasTemplate(Paths.Sharpener))
        {
            Resources.RegisterTemplate(Paths.Sharpener, () => new GameObject("Sharpener stand-in"));
        }

        // The camera is available only once the menu is reached; the extra step lets its
        // components run a frame before a test reads them.
        manager = run.StartToMenu();
        camera = manager.GameCamera!;
        run.Host.Step();
    }

    private static CameraData Data => DataHub.Instance.Camera;

    private static ILevelService Levels => ServicesHub.Instance.LevelService;

    /// <summary>
    /// Valid only after a level has been started. It is looked up on each use, because a Reset can
    /// put another level in its place.
    /// </summary>
    private LevelController Level => Levels.ActiveLevel!;

    /// <summary>
    /// Some tests set the orientation to Horizontal through the shared services, so it goes back to
    /// None while the run is still alive.
    /// </summary>
    public void Dispose()
    {
        ((CameraImpl)ServicesHub.Instance.UaService.Camera).SetOrientation(CameraOrientation.None);
        run.Dispose();
    }

    [Fact]
    public void TheMenuPutsTheCameraInTheShopWithOneMotion()
    {
        Assert.Equal(Data.SceneShopPosition, camera.Transform.Position);
        Assert.Equal(Quaternion.Identity, camera.Transform.Rotation);
        // Assert.Single returns the one element, so this checks both the count and the type.
        Assert.IsType<ShapeCenteredCameraMotion>(Assert.Single(camera.GameObject.GetComponents<CameraMotionBase>()));
        Assert.Single(manager.GameObject.GetComponents<CameraMotionSetter>());
    }

    [Fact]
    public void FailSnapsUpsideTheBladeAndMovesToTheResultFramingInOneSecond()
    {
        StartLevel();
        // Placed on the far side of the blade on purpose: Fail has to keep x and y and bring z
        // from 6 to -6.
        camera.Transform.Position = new Vector3(0.4f, 1.2f, 6f);

        manager.SetGameState(GameStateType.Fail);

        // No step has run yet, so the snap and the quarter roll, with up along +x, belong to the
        // state change itself.
        Assert.Equal(new Vector3(0.4f, 1.2f, -6f), camera.Transform.Position);
        AssertNear(Vector3.UnitX, camera.Transform.Up);
        AssertNear(Vector3.UnitZ, camera.Transform.Forward);
        Vector3 framing = new CameraToSwordPlacing(CameraMotionBase.ResultBottomSafeArea, CameraMotionBase.ResultTopSafeArea, Levels).GetCameraPosition(camera);

        run.Host.RunSeconds(0.5f);
        // Half way through the second the camera must still be on its way; at 1.05 s it must have
        // arrived and be upright again.
        Assert.NotEqual(framing, camera.Transform.Position);
        run.Host.RunSeconds(0.55f);
        AssertNear(framing, camera.Transform.Position);
        AssertNear(Vector3.UnitY, camera.Transform.Up);

        // A retry grinds from the shop's distance again, not from the result framing.
        manager.SetGameState(GameStateType.Reset);
        Assert.Equal(Data.SceneShopPosition.Z, camera.Transform.Position.Z);
    }

    /// <summary>
    /// At 0.5 s the Reset interrupts the move to the result framing, at 1.1 s it comes after the
    /// end. Neither an unfinished move nor a finished one may carry over into the next level's
    /// framing.
    /// </summary>
    [Theory]
    [InlineData(GameStateType.Result, 0.5f)]
    [InlineData(GameStateType.Result, 1.1f)]
    [InlineData(GameStateType.Fail, 1.1f)]
    public void AfterAResetTheGrindingFramingIsTheOneALevelFromTheMenuGets(GameStateType from, float after)
    {
        // A level started from the menu, as the menu's tap starts it.
        Levels.Restart();
        manager.SetGameState(GameStateType.InGame);
        (Vector3, Quaternion)[] fromMenu = GrindingFraming();

        manager.SetGameState(from);
        run.Host.RunSeconds(after);
        manager.SetGameState(GameStateType.Reset);
        (Vector3, Quaternion)[] afterReset = GrindingFraming();

        // The follow's smoothing keeps its speed from the last level, so the sideways swing may differ by a hair;
        // the distance, the height and the view are the menu level's.
        for (int i = 0; i < fromMenu.Length; i++)
        {
            AssertNear(fromMenu[i].Item1, afterReset[i].Item1, 0.01f);
            Assert.Equal(fromMenu[i].Item1.Z, afterReset[i].Item1.Z, 4);
            Assert.Equal(fromMenu[i].Item1.Y, afterReset[i].Item1.Y, 4);
            // A quaternion and its negative are the same rotation, hence the absolute value. A dot
            // product of 0.9999 allows a turn of about 1.6 degrees.
            Assert.True(MathF.Abs(Quaternion.Dot(fromMenu[i].Item2, afterReset[i].Item2)) > 0.9999f, $"frame {i}: turned {afterReset[i].Item2}, expected {fromMenu[i].Item2}");
        }
    }

    [Fact]
    public void SharpeningFramesTheBladeAndMakesOneSharpenerWhateverTheMotionsOnTheCamera()
    {
        StartLevel();

        // A second motion listening, as in the frame the setter replaces one.
        camera.GameObject.AddComponent<ShapeCenteredCameraMotion>();
        manager.SetGameState(GameStateType.Sharpening);

        Vector3 framing = new CameraToSwordPlacing(CameraMotionBase.SharpeningSafeArea, CameraMotionBase.SharpeningSafeArea, Levels).GetCameraPosition(camera);
        Assert.Equal(framing, camera.Transform.Position);
        GameObject sharpener = Level.SharpenerObject!;
        Assert.NotNull(sharpener);
        // If each listening motion made a sharpener of its own, two children of the same name
        // would show up here.
        Assert.Single(Level.Transform.Children, t => t.GameObject.Name == sharpener.Name);
        run.Host.Step();
        // Only enabled motions are counted, so one that is switched off but still present does not
        // fail the test.
        Assert.Single(camera.GameObject.GetComponents<CameraMotionBase>(), m => m.Enabled);
    }

    [Fact]
    public void SharpeningWithNoMotionStillGetsItsSharpener()
    {
        StartLevel();
        foreach (CameraMotionBase motion in camera.GameObject.GetComponents<CameraMotionBase>())
        {
            // Destroyed immediately, so no motion is left to hear the state change that follows.
            EngineObject.DestroyImmediate(motion);
        }

        manager.SetGameState(GameStateType.Sharpening);
        run.Host.Step();

        Assert.NotNull(Level.SharpenerObject);
        Assert.IsType<ShapeCenteredCameraMotion>(Assert.Single(camera.GameObject.GetComponents<CameraMotionBase>()));
        // A further frame shows that the setter does not add a second motion once one is there.
        run.Host.Step();
        Assert.Single(camera.GameObject.GetComponents<CameraMotionBase>());
    }

    [Fact]
    public void CutMovesToTheCutPosition()
    {
        StartLevel();

        // By the cut stage the tools are gone.
        Level.DisposeGrinder();
        // Starts a quarter turn off, so the upright check at the end proves that the move also
        // turns the camera.
        camera.Transform.Rotation = Quat.Euler(0f, 0f, 90f);
        manager.SetGameState(GameStateType.Cut);
        run.Host.RunSeconds(Data.ToCutDuration + 0.05f);

        AssertNear(Data.CutPosition, camera.Transform.Position);
        AssertNear(Vector3.UnitY, camera.Transform.Up);
    }

    [Theory]
    [InlineData(-1f)]
    [InlineData(1f)]
    public void TheShapeCentredCameraSwingsTowardTheGrindersEdgeAndLooksAtTheBlade(float edge)
    {
        StartLevel();
        Rect r = Level.MeshGenerator!.MeshBoundingRect;
        Transform grinder = Level.GrinderMotion!.Transform;
        // The grinder is put back on the edge after each frame because the level may move it; 240
        // frames give the smoothed follow time to settle.
        grinder.Position = new Vector3(edge < 0 ? r.XMin : r.XMax, grinder.Position.Y, grinder.Position.Z);

        for (int i = 0; i < 240; i++)
        {
            run.Host.Step();
            grinder.Position = new Vector3(edge < 0 ? r.XMin : r.XMax, grinder.Position.Y, grinder.Position.Z);
        }

        Vector3 p = camera.Transform.Position;
        // The camera is at negative z and the blade at z 0, so -p.Z is the distance. The swing is
        // the tangent of the edge angle times that distance, to the grinder's side.
        float expected = r.Center.X + edge * MathF.Tan(Data.VerticalEdgeAngle * MathF.PI / 180f) * -p.Z;
        Assert.Equal(expected, p.X, 2);
        Assert.Equal(r.Center.Y, p.Y, 4);
        // The camera is at the height of the blade's centre, so the direction to it has no y part.
        AssertNear(Vector3.Normalize(new Vector3(r.Center.X - p.X, 0f, -p.Z)), camera.Transform.Forward);
    }

    [Fact]
    public void SwitchingTheOrientationWhileGrindingReplacesTheMotionWithinOneFrame()
    {
        StartLevel();
        ((CameraImpl)ServicesHub.Instance.UaService.Camera).SetOrientation(CameraOrientation.Horizontal);
        run.Host.Step();

        Assert.IsType<GrinderCenteredCameraMotion>(Assert.Single(camera.GameObject.GetComponents<CameraMotionBase>()));

        // The grinder-centred camera sits behind the wheel, rolled against its up.
        Transform grinder = Level.GrinderMotion!.Transform;
        // One more frame, so that the new motion has placed the camera before its pose is
        // compared.
        run.Host.Step();
        AssertNear(grinder.Forward, camera.Transform.Forward);
        AssertNear(-grinder.Up, camera.Transform.Up);
        // Measured along the wheel's forward axis; the 1e-3 only absorbs rounding.
        Assert.True(Vector3.Dot(grinder.Position - camera.Transform.Position, grinder.Forward) >= Data.HorizontalCenterDepthDeltaSword - 1e-3f);

        // A refresh places it at once, without waiting for the frame's end.
        Vector3 behind = camera.Transform.Position - grinder.Position;
        // With the wheel 0.5 higher, the camera has to keep the same offset right after the
        // refresh, with no step in between.
        grinder.Position += new Vector3(0f, 0.5f, 0f);
        CameraMotionBase.TriggerRefresh(this);
        AssertNear(grinder.Position + behind, camera.Transform.Position);
    }

    [Fact]
    public void EachLevelPaintsTheBackgroundItChose()
    {
        GradientBackground background = camera.GetComponent<GradientBackground>()!;
        // The second level repaints the same component; it must show the new gradient without
        // adding another command buffer to the camera.
        for (int i = 0; i < 2; i++)
        {
            StartLevel();
            Assert.Same(Level.CameraBackground!.Gradient, background.Gradient);
            Assert.Single(camera.GetCommandBuffers(GradientBackground.BufferEvent));
            Assert.Equal(CameraClearFlags.SolidColor, camera.ClearFlags);
        }
    }

    [Fact]
    public void ASharpenerSwitchesToTheShapeCentredMotionWhateverTheOrientation()
    {
        ((CameraImpl)ServicesHub.Instance.UaService.Camera).SetOrientation(CameraOrientation.Horizontal);
        StartLevel();
        run.Host.Step();
        // Confirms the grinder-centred motion first, so the later change can only come from
        // entering Sharpening.
        Assert.IsType<GrinderCenteredCameraMotion>(Assert.Single(camera.GameObject.GetComponents<CameraMotionBase>()));

        manager.SetGameState(GameStateType.Sharpening);
        run.Host.Step();

        Assert.NotNull(Level.SharpenerObject);
        Assert.IsType<ShapeCenteredCameraMotion>(Assert.Single(camera.GameObject.GetComponents<CameraMotionBase>()));
    }

    // The camera at the first grinding frame and 0.6 s later, with nothing touched.
    private (Vector3, Quaternion)[] GrindingFraming()
    {
        // The step lets the motion place the camera for the new level; the later pose shows
        // whether it then drifts.
        run.Host.Step();
        (Vector3, Quaternion) first = (camera.Transform.Position, camera.Transform.Rotation);
        run.Host.RunSeconds(0.6f);
        return [first, (camera.Transform.Position, camera.Transform.Rotation)];
    }

    /// <summary>
    /// Reset leaves an active level behind, and the step gives its objects and the camera a first
    /// frame.
    /// </summary>
    private void StartLevel()
    {
        manager.SetGameState(GameStateType.Reset);
        run.Host.Step();
        Assert.NotNull(Levels.ActiveLevel);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");
}

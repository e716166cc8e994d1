/*
 * Moves the grinder through a running level with simulated pointer drags and checks where it goes
 * and what it does to the blade. The scene tests work in world units: ScreenDelta turns a wanted
 * world offset into pixels, then Press, DragTo and Release feed the pointer frame by frame. They
 * cover grinding for stars, breaking the blade, flipping sides, the limits of motion and pausing.
 * The remaining tests call the static rules of GrinderMotion directly with plain numbers.
 */
using Anvilory.Game.Core.Blade;
using Anvilory.Game.Core.Cameras;
using Anvilory.Game.Core.Data;
using Anvilory.Game.Core.Grinder;
using Anvilory.Game.Core.Level;
using Anvilory.Game.Core.State;
using Anvilory.Game.Tests.Core.Level;
using Xunit.Abstractions;

namespace Anvilory.Game.Tests.Core.Grinder;

public sealed class GrinderMotionTests(ITestOutputHelper output) : IDisposable
{
    // A slow sweep: 1.5 world units in 1.5 s, well under the speed that skips the free clearing.
    private const int SweepFrames = 90;

    /// <summary>
    /// xUnit creates the class anew for each test case, so every case starts with an unground blade
    /// and the grinder waiting on the Right side.
    /// </summary>
    private readonly LevelRun run = new();

    public void Dispose() => run.Dispose();

    [Fact]
    public void SlowDragsAlongBothEdgesGrindTheBlankToStarsWithoutBreakingIt()
    {
        // The grinder stands to the right of the blade, so a negative world X pushes it in.
        Assert.True(SweepEdge(inward: -0.6f), "pressing into the blank threw no sparks");
        float oneSide = run.Strength.Progress;
        MeshLayerAccess front = run.Mesh.CreateLayerAccess(MeshLayer.Front);
        // The last column of the front layer is the right-hand edge, taken here at half height and
        // converted to world space. Grinding has to have moved it in by more than 0.1 from the
        // right side of the blade's bounds.
        float middleEdge = front.MeshOrigin.TransformPoint(front.GetVertex(front.XCount - 1, front.YCount / 2)).X;
        Assert.True(middleEdge < run.Mesh.MeshBoundingRect.XMax - 0.1f, $"the mesh edge stayed at {middleEdge}");

        run.Grinder.Flip();
        // A flip is finished within 1.1 s. Pressing earlier would start the sweep while the wheel
        // is still swinging round.
        run.Host.RunSeconds(1.1f);
        Assert.Equal(MeshSide.Left, run.Grinder.Side);

        // The camera stays in front of the blade, so on the Left side too the wheel follows the finger: moving the
        // pointer right pushes it into the blade.
        SweepEdge(inward: 0.6f);
        output.WriteLine($"progress {run.Strength.Progress} stars {run.Level.GetStarsCount()}");

        // Progress covers both sides, so the second edge has to add its own share of more than 0.3
        // to what the first one earned.
        Assert.True(run.Strength.Progress > oneSide + 0.3f);
        Assert.True(run.Level.GetStarsCount() >= 1);
        Assert.Equal(GameStateType.InGame, run.Manager.GameState);
        Assert.Null(run.Strength.SidesContactPosition);
    }

    [Fact]
    public void APushThroughTheMiddleBreaksTheBladeAndTheLevelFailsTwoSecondsLater()
    {
        Vector2 start = run.ToScreen(run.Grinder.Transform.Position);
        run.Press(start);
        // Drags two units to the left and never releases, so the pointer goes on forcing the wheel
        // into the blade while the test waits for the break.
        run.DragTo(start, start + run.ScreenDelta(new Vector2(-2f, 0f)), 10);
        MeshSplitter splitter = run.Mesh.MeshSplitter!;
        // At most 3600 frames, one minute at 60 per second; the message reports the progress if
        // the blade still holds.
        Assert.True(run.Host.RunUntil(() => splitter.IsRunning, 60 * 60), $"no break; progress {run.Strength.Progress}");

        // The grinder stood on the Right, its up pointing at world left: the piece is pulled left with gravity's strength.
        Assert.True(Vector3.Distance(new Vector3(Physics.Gravity.Y, 0f, 0f), splitter.AccelerationForce) < 1e-4f, $"{splitter.AccelerationForce}");
        // The break takes the grinder away at once, while the game stays InGame until the failure
        // is declared.
        Assert.Null(run.Level.GrinderMotion);
        Assert.Equal(GameStateType.InGame, run.Manager.GameState);

        // The slice is done within the frame of the break; the upper piece then flies on its own.
        Rigidbody piece = Assert.IsType<Rigidbody>(splitter.UpperPiece);
        Assert.Null(piece.GetComponentInChildren<MeshGenerator>(true));
        run.Host.RunSeconds(1f);
        // One second at 9.81 units per second squared gives a speed of about 9.81 to the left,
        // with 15 percent allowed either way. The near-zero Y speed shows that the sideways pull
        // replaces the normal fall and is not added to it.
        Assert.InRange(piece.Velocity.X, -9.81f * 1.15f, -9.81f * 0.85f);
        Assert.InRange(piece.Velocity.Y, -0.5f, 0.5f);
        Assert.Equal(GameStateType.InGame, run.Manager.GameState);

        // One second has already passed since the break, so 90 more frames allow the failure up to
        // about 2.5 s after it.
        Assert.True(run.Host.RunUntil(() => run.Manager.GameState == GameStateType.Fail, 90));
        // The local still holds a reference, so Assert.Null would not do; the overloaded ==
        // reports a destroyed object as null.
        Assert.True(piece == null);
        Assert.Contains(run.Level.Transform.Children, c => c.Name.StartsWith("Vfx_Result_Fail_", StringComparison.Ordinal));
        Assert.Equal(0, run.Level.GetStarsCount());
    }

    [Fact]
    public void FlipsSwingTheGrinderRoundTheBladeAndSwitchItsSide()
    {
        Vector3 root = run.Level.SwordRoot!.Transform.Position;
        float offset = DataHub.Instance.Shapes.EdgeToSideOffset;
        float thickness = run.Level.GetShapeAssetData().WorldSize.Z;
        GrinderMotion grinder = run.Grinder;

        grinder.Flip();
        Assert.True(grinder.IsFlipping);
        // At 0.4 s the swing is still in its first half, so the side has not switched yet. The 0.7
        // s that follow take it past its end.
        run.Host.RunSeconds(0.4f);
        Assert.Equal(MeshSide.Right, grinder.Side);
        run.Host.RunSeconds(0.7f);
        Assert.False(grinder.IsFlipping);
        Assert.Equal(MeshSide.Left, grinder.Side);
        AssertNear(root.X - offset, grinder.Transform.Position.X);
        // On the Left the grinder rests on the blade's other face, one thickness further along Z,
        // and its up axis points to world right, towards the blade.
        AssertNear(root.Z + thickness, grinder.Transform.Position.Z);
        Assert.True(Vector3.Distance(Vector3.UnitX, grinder.Transform.Up) < 1e-3f);

        // A flip started in the first half of another goes on from the side not yet switched, so both end on the Right.
        grinder.Flip();
        run.Host.RunSeconds(0.3f);
        // Only 0.3 s into the flip the side is still Left, so this second flip also heads for the
        // Right. It takes its own full time: it is still running 0.9 s later, which is 1.2 s after
        // the first flip began, and done after 1.1 s.
        grinder.Flip();
        run.Host.RunSeconds(0.9f);
        Assert.True(grinder.IsFlipping);
        run.Host.RunSeconds(0.2f);
        Assert.False(grinder.IsFlipping);
        Assert.Equal(MeshSide.Right, grinder.Side);
        AssertNear(root.X + offset, grinder.Transform.Position.X);
        AssertNear(root.Z, grinder.Transform.Position.Z);
    }

    [Fact]
    public void TheGrinderStaysInsideItsMotionRectangle()
    {
        Rect blade = run.Mesh.MeshBoundingRect;
        float e = DataHub.Instance.Grinder.MotionExtents;
        Vector2 start = run.ToScreen(run.Grinder.Transform.Position);
        run.Press(start);

        // Far beyond the blade in both directions, so the wheel must stop at the top right corner
        // of its rectangle, MotionExtents outside the blade's bounds.
        Vector2 farUpRight = start + run.ScreenDelta(new Vector2(5f, 8f));
        run.DragTo(start, farUpRight, 60);
        AssertNear(blade.XMax + e, run.Grinder.Transform.Position.X);
        AssertNear(blade.YMax + e, run.Grinder.Transform.Position.Y);

        // Still three units to the right of the start, which keeps the wheel off the blade on its
        // way down to the lower limit.
        Vector2 farDown = start + run.ScreenDelta(new Vector2(3f, -8f));
        run.DragTo(farUpRight, farDown, 120);
        AssertNear(blade.YMin - e, run.Grinder.Transform.Position.Y);
        run.Release(farDown);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void OnTheLeftSideTheWheelFollowsTheFingerFromEitherFace(bool cameraBehind)
    {
        run.Grinder.Flip();
        run.Host.RunSeconds(1.1f);
        if (cameraBehind)
        {
            // As a camera that follows the grinder round to the blade's other face.
            run.Camera.Transform.SetPositionAndRotation(new Vector3(0f, run.Mesh.MeshBoundingRect.Center.Y, LevelRun.CameraDistance), Quat.Euler(0f, 180f, 0f));
        }

        float before = run.Grinder.Transform.Position.Y;
        // Taken after the camera has been placed, because both ToScreen and ScreenDelta project
        // through its current pose. A half turn about Y mirrors left and right but not up and
        // down, so dragging up must raise the wheel from either face.
        Vector2 start = run.ToScreen(run.Grinder.Transform.Position);
        run.Press(start);
        Vector2 up = start + run.ScreenDelta(new Vector2(0f, 0.5f));
        run.DragTo(start, up, 10);

        Assert.InRange(run.Grinder.Transform.Position.Y, before + 0.45f, before + 0.55f);
        run.Release(up);
    }

    /// <summary>
    /// The blade spans X -0.5 to 0.5 and Y 0 to 5, with an extent of 0.6. Top and bottom always
    /// gain the extent, giving -0.6 and 5.6. On the Right only XMax grows, to 1.1, and on the Left
    /// only XMin, to -1.1, so the wheel cannot pass beyond the opposite edge. Expected values are
    /// ordered XMin, YMin, XMax, YMax.
    /// </summary>
    [Theory]
    [InlineData(MeshSide.Right, new[] { -0.5f, -0.6f, 1.1f, 5.6f })]
    [InlineData(MeshSide.Left, new[] { -1.1f, -0.6f, 0.5f, 5.6f })]
    public void TheMotionRectangleReachesPastOnlyTheGrindersOwnEdge(MeshSide side, float[] expected)
    {
        Rect r = GrinderMotion.GetMotionRect(new Rect(-0.5f, 0f, 1f, 5f), 0.6f, side);
        Assert.Equal(expected, new[] { r.XMin, r.YMin, r.XMax, r.YMax }, (a, b) => MathF.Abs(a - b) < 1e-5f);
    }

    /// <summary>
    /// A Horizontal camera, the Left side and the inversed flag each multiply the sign by -1. None
    /// gives 1, one gives -1, two cancel to 1, and all three give -1 again. The eight rows cover
    /// every combination.
    /// </summary>
    [Theory]
    [InlineData(CameraOrientation.Vertical, MeshSide.Right, false, 1f)]
    [InlineData(CameraOrientation.Horizontal, MeshSide.Right, false, -1f)]
    [InlineData(CameraOrientation.Vertical, MeshSide.Left, false, -1f)]
    [InlineData(CameraOrientation.Vertical, MeshSide.Right, true, -1f)]
    [InlineData(CameraOrientation.Horizontal, MeshSide.Left, false, 1f)]
    [InlineData(CameraOrientation.Horizontal, MeshSide.Right, true, 1f)]
    [InlineData(CameraOrientation.Vertical, MeshSide.Left, true, 1f)]
    [InlineData(CameraOrientation.Horizontal, MeshSide.Left, true, -1f)]
    public void EachReversalFlipsTheDragAndAnyTwoCancel(CameraOrientation orientation, MeshSide side, bool inversed, float sign) =>
        Assert.Equal(sign, GrinderMotion.GetDragSign(orientation, side, inversed));

    [Theory]
    [InlineData(0f, true)]
    [InlineData(1f, true)]
    [InlineData(-1f, true)]
    [InlineData(1.01f, false)]
    [InlineData(-1.01f, false)]
    [InlineData(3f, false)]
    public void OnlyAVerticalMoveWithinTheSpeedLimitClearsUpToTheOutline(float shareOfLimit, bool clears)
    {
        // The limit is in world units per grinding step, whatever the real frame time.
        const float limit = 2f;
        // The allowed distance is the limit times GrindingStep, so a share of 1 or -1 lands
        // exactly on it and still clears, while 1.01 is just too fast.
        float y = 1.25f + shareOfLimit * limit * GrinderMotion.GrindingStep;
        Assert.Equal(clears, GrinderMotion.ClearsUntilBorder(1.25f, y, limit));
    }

    [Fact]
    public void APauseHoldsTheGrinderAndItFollowsTheFingerWhenThePauseEnds()
    {
        Vector3 before = run.Grinder.Transform.Position;
        Vector2 start = run.ToScreen(before);
        run.Press(start);
        object sender = new();
        // The same sender object raises the pause and lifts it below.
        run.Manager.Pause(true, sender);
        Vector2 up = start + run.ScreenDelta(new Vector2(0.3f, 0.5f));
        run.DragTo(start, up, 20);
        Assert.Equal(before, run.Grinder.Transform.Position);

        run.Manager.Pause(false, sender);
        run.Host.Step();
        // The pointer moved up 0.5 during the pause, and a single frame afterwards makes up the
        // whole distance. Only the height is compared.
        AssertNear(before.Y + 0.5f, run.Grinder.Transform.Position.Y);
        run.Release(up);
    }

    private static void AssertNear(float expected, float actual) =>
        Assert.True(MathF.Abs(expected - actual) < 2e-3f, $"expected {expected}, got {actual}");

    // Presses the wheel in and sweeps it twice along the whole edge; true when pressing in threw sparks.
    private bool SweepEdge(float inward)
    {
        // Starts from wherever the wheel is now, so the same sweep serves either side. The sign of
        // inward has to point at the blade.
        Vector2 start = run.ToScreen(run.Grinder.Transform.Position);
        run.Press(start);
        Vector2 pushed = start + run.ScreenDelta(new Vector2(inward, 0f));
        run.DragTo(start, pushed, 30);
        // Read while the wheel is freshly pressed in, before the sweeps, because the flag tells
        // only about the latest frame.
        bool sparks = run.Grinder.GetComponentInChildren<GrinderSparksMainVfx>(true)!.IsRunning;
        Vector2 up = pushed + run.ScreenDelta(new Vector2(0f, 1.6f));
        Vector2 down = pushed + run.ScreenDelta(new Vector2(0f, -1.6f));
        for (int k = 0; k < 2; k++)
        {
            run.DragTo(pushed, up, SweepFrames);
            // Down is 3.2 units against 1.6 for the other two strokes, so it gets twice the frames
            // and the speed stays the same. Going faster could skip the clearing up to the
            // outline.
            run.DragTo(up, down, 2 * SweepFrames);
            run.DragTo(down, pushed, SweepFrames);
        }

        run.Release(pushed);
        return sparks;
    }
}

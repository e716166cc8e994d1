/*
 * Plays the cut stage in the game scene and checks the row of objects, the damage rules, the swipe
 * queue, the slow motion and the reward. The constructor brings the game to a fresh level without
 * its grinder, and each test enters Cut itself. Swipes are raised as viewport points through
 * ScreenLineRenderer; the cut service counts them down and SwordMovement flies or queues them.
 * Contacts then take health from a Sliceable and damage from the SwordCut until one of them runs
 * out. Tests that need a swipe to fly at once first wait for the opening spin to end.
 */
using Anvilory.Game.Content.Cut;
using Anvilory.Game.Contracts;
using Anvilory.Game.Core.Blade;
using Anvilory.Game.Core.Cut;
using Anvilory.Game.Core.Data;
using Anvilory.Game.Core.Level;
using Anvilory.Game.Core.State;
using Anvilory.Game.Shell.Cut;
using Anvilory.Game.Shell.Services;
using Anvilory.Game.Shell.Ua;
using Anvilory.Game.Tests.Content;

namespace Anvilory.Game.Tests.Core.Cut;

/// <summary>The cut stage in the game scene: a level set straight to Cut, swipes raised as the line would raise them.</summary>
public sealed class CutStageTests : IDisposable
{
    /// <summary>
    /// Swipe points are in viewport units, with z holding the line's distance from the camera; this
    /// swipe crosses 0.8 of the screen width at half height.
    /// </summary>
    private static readonly Vector3 SwipeStart = new(0.1f, 0.5f, ScreenLineRenderer.CameraDistance);
    private static readonly Vector3 SwipeEnd = new(0.9f, 0.5f, ScreenLineRenderer.CameraDistance);

    // World height well above every object of the row.
    private const float AboveTheRowY = 4f;

    private readonly GameSceneRun run = new();
    private readonly GameManager manager;

    public CutStageTests()
    {
        manager = run.StartToMenu();
        // Reset has to come before the Level lookup, which needs an active level. The grinder is
        // removed because the tests jump straight to Cut with the tools still there.
        manager.SetGameState(GameStateType.Reset);
        run.Host.Step();
        Level.DisposeGrinder();
    }

    private static ICutService Cut => ServicesHub.Instance.CutService;

    private static LevelController Level => ServicesHub.Instance.LevelService.ActiveLevel!;

    /// <summary>
    /// Read from the current sword root, so it is valid only while the level has one.
    /// </summary>
    private static SwordMovement Movement => Level.SwordRoot!.GetComponent<SwordMovement>()!;

    public void Dispose() => run.Dispose();

    [Fact]
    public void TheRowIsCentredAndSlidesIn()
    {
        manager.SetGameState(GameStateType.Cut);
        SliceableRoot root = Cut.SliceableRoot!;
        IReadOnlyList<SliceableObject> objects = root.SliceableObjects;
        float d = DataHub.Instance.Sliceable.GetDistanceBetweenObjects(Cut.SliceableGroup!.SliceableGroupType);
        for (int i = 0; i < objects.Count; i++)
        {
            // The offsets are symmetric around 0: three objects at distance d stand at -d, 0 and
            // d.
            Assert.Equal(i * d - d * (objects.Count - 1) / 2f, objects[i].Transform.LocalPosition.X, 4);
        }

        // Read before any frame runs: the row starts a full offset to the left and reaches 0 when
        // the slide is over.
        Assert.Equal(-CutServiceImpl.SliceableObjectMoveOffset, root.MoveRoot!.LocalPosition.X);
        run.Host.RunSeconds(CutServiceImpl.SlideSeconds + 0.1f);
        Assert.Equal(0f, root.MoveRoot.LocalPosition.X, 4);
        Assert.Equal(3, Cut.CutsRemaining);
    }

    [Fact]
    public void ContactsSpendTheSwordsDamageSliceOrRebound()
    {
        manager.SetGameState(GameStateType.Cut);
        SwordCut sword = Cut.SwordCut!;
        // With 50 damage the first part takes 30 and is sliced, leaving 20. The second drops from
        // 30 to 10 and uses up the rest, so it is not sliced. The third finds no damage left and
        // keeps its 10.
        Sliceable[] parts = [Part(30), Part(30), Part(10)];
        sword.BeginNewSlice();
        // Set after the slice has begun, so the contacts below start from exactly 50.
        sword.Damage = 50;
        // The move runs along x, across the blade; without such a move a part is not marked as
        // sliced.
        sword.SetMotion(Vector3.Zero, Vector3.UnitX);

        parts[0].OnSwordContact(sword);
        Assert.Equal(0, parts[0].Health);
        Assert.NotNull(parts[0].GetComponent<IsSlice>());
        Assert.Equal(20, sword.Damage);

        parts[1].OnSwordContact(sword);
        Assert.Equal(10, parts[1].Health);
        Assert.Null(parts[1].GetComponent<IsSlice>());
        Assert.Equal(0, sword.Damage);

        // Nothing left to deal: the next part with health rebounds the sword too.
        parts[2].OnSwordContact(sword);
        Assert.Equal(10, parts[2].Health);
        Assert.Null(parts[2].GetComponent<IsSlice>());
    }

    /// <summary>
    /// The three cases are no move, a move along the blade and a move across it; only the last one
    /// marks the part.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, false)]
    [InlineData(0f, 1f, false)]
    [InlineData(1f, 0f, true)]
    public void OnlyAMoveAcrossTheBladeMarksAPartSliced(float moveX, float moveY, bool sliced)
    {
        manager.SetGameState(GameStateType.Cut);
        run.Host.Step();
        SwordCut sword = Cut.SwordCut!;
        // With no rotation the blade's own axes match the world's, so x is across it and y along
        // it.
        sword.Transform.Rotation = Quaternion.Identity;
        SliceableRoot root = Cut.SliceableRoot!;
        Sliceable part = root.SliceableObjects[0].ChildSliceables[0];
        foreach (Sliceable other in root.SliceableObjects.SelectMany(o => o.ChildSliceables).Where(p => p != part))
        {
            // All other parts are marked as sliced beforehand, so HasUncutObjects depends on the
            // tested part alone.
            other.GameObject.AddComponent<IsSlice>();
        }

        sword.BeginNewSlice();
        sword.SetMotion(Vector3.Zero, new Vector3(moveX, moveY, 0f));
        part.Slice(sword);

        Assert.Equal(sliced, part.GetComponent<IsSlice>() != null);
        Assert.Equal(!sliced, root.HasUncutObjects);
    }

    [Fact]
    public void AHitsNumberStartsOverTheBladesMiddle()
    {
        manager.SetGameState(GameStateType.Cut);
        run.Host.RunSeconds(0.2f);
        SwordCut sword = Cut.SwordCut!;
        MeshGenerator blade = Level.MeshGenerator!;
        // The mesh's local origin is a corner, so half its size is the middle of the blade.
        Vector3 middle = blade.MeshObject!.Transform.TransformPoint(blade.WorldSize / 2f);
        sword.BeginNewSlice();
        sword.Damage = 17;

        // The part has more health than the sword has damage, so the whole 17 is dealt and shown.
        Part(30).OnSwordContact(sword);

        Text number = Assert.Single(EngineObject.FindObjectsOfType<Text>(), t => t.Value == "17");
        // The number is in the GUI's world and the blade in the game's, so the two can only be
        // compared as viewport positions of their own cameras.
        Vector3 expected = manager.GameCamera!.WorldToViewportPoint(middle);
        Vector3 shown = manager.GuiCamera!.WorldToViewportPoint(number.Transform.Position);
        Assert.Equal(expected.X, shown.X, 3);
        Assert.Equal(expected.Y, shown.Y, 3);
        Assert.Equal(manager.GuiRoot!.Position.Z, number.Transform.Position.Z, 3);
    }

    [Fact]
    public void AReboundsScrapeSweepFindsAPartByTheHeel()
    {
        manager.SetGameState(GameStateType.Cut);
        run.Host.RunSeconds(0.2f);
        MeshGenerator blade = Level.MeshGenerator!;
        Sliceable part = Part(30);
        part.GameObject.AddComponent<BoxCollider>().Size = new Vector3(0.05f, 0.05f, 0.05f);
        // A tenth of the way in from the blade's corner on both axes and half way through its
        // thickness, so the sweep has to reach the end of the blade and not just its middle.
        part.Transform.Position = blade.MeshObject!.Transform.TransformPoint(blade.WorldSize * new Vector3(0.1f, 0.1f, 0.5f));
        // The part has just been moved; physics queries need the sync to find its collider at the
        // new place.
        Physics.SyncTransforms();

        Assert.True(SliceableDecal.TryPlaceDecal(part.GameObject, Cut.SwordCut!, Color.Red, out Vector3 point));
        Assert.True(Vector3.Distance(part.Transform.Position, point) < 0.1f, $"scraped at {point}, the part is at {part.Transform.Position}");
    }

    [Fact]
    public void ARoundTripThroughTheGuiWorldLandsOverTheObject()
    {
        manager.SetGameState(GameStateType.Cut);
        run.Host.Step();
        Vector3 world = new(0.3f, 0.4f, 0f);
        // The conversion keeps the screen position and not the world position: the result projects
        // to the same viewport point and takes its z from the GUI root.
        Vector3 gui = GuiProjection.GameToGuiWorld(manager, world);
        Vector3 a = manager.GameCamera!.WorldToViewportPoint(world);
        Vector3 b = manager.GuiCamera!.WorldToViewportPoint(gui);
        Assert.Equal(a.X, b.X, 3);
        Assert.Equal(a.Y, b.Y, 3);
        Assert.Equal(manager.GuiRoot!.Position.Z, gui.Z, 3);
    }

    [Fact]
    public void AShortSwipeDoesNothing()
    {
        manager.SetGameState(GameStateType.Cut);
        // Waits for the spin to end, so that an accepted swipe would make the sword busy and not
        // just sit in the queue.
        run.Host.RunSeconds(DataHub.Instance.SwordMotion.SpinToCutDuration + 0.1f);

        // The shortest accepted swipe is 0.05 of the viewport: 0.049 costs no cut and 0.05 does.
        ScreenLineRenderer.RaiseLineDrawn(SwipeStart, SwipeStart + new Vector3(0.049f, 0f, 0f));
        Assert.Equal(3, Cut.CutsRemaining);
        Assert.False(Movement.IsBusy);

        ScreenLineRenderer.RaiseLineDrawn(SwipeStart, SwipeStart + new Vector3(0.05f, 0f, 0f));
        Assert.Equal(2, Cut.CutsRemaining);
    }

    [Fact]
    public void DestroyingTheStageDuringTheSlowMotionLeavesTheTimeScaleAtOne()
    {
        manager.SetGameState(GameStateType.Cut);
        run.Host.RunSeconds(DataHub.Instance.SwordMotion.SpinToCutDuration + 0.1f);
        ScreenLineRenderer.RaiseLineDrawn(SwipeStart, SwipeEnd);
        // The movement has to be destroyed while time is slowed, so the test first waits until the
        // scale has dropped.
        Assert.True(run.Host.RunUntil(() => Time.TimeScale < 1f, 300));

        EngineObject.Destroy(Movement);
        // Destroy takes effect at the end of the frame, so the cleanup shows only after a step.
        run.Host.Step();

        Assert.Equal(1f, Time.TimeScale);
    }

    /// <summary>
    /// With 0 scaled time stands still, so an end of the slow motion that waited on scaled time
    /// would never come; 1 means no slowing at all.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    public void TheSlowMotionEndsAndTheStageFinishesWhateverTheUaSlowValue(float slow)
    {
        SliderTumblerCombo combo = ((MiscImpl)ServicesHub.Instance.UaService.Misc).CutTimeScale;
        combo.SetCustomValueEnabled(true);
        combo.SetCustomValue(slow);
        try
        {
            manager.SetGameState(GameStateType.Cut);
            run.Host.RunSeconds(DataHub.Instance.SwordMotion.SpinToCutDuration + 0.1f);
            (Vector3 left, Vector3 right) = AcrossTheRow(AboveTheRowY);
            // Three swipes use up the cuts, so the stage can finish without further input.
            ScreenLineRenderer.RaiseLineDrawn(left, right);
            ScreenLineRenderer.RaiseLineDrawn(right, left);
            ScreenLineRenderer.RaiseLineDrawn(left, right);

            Assert.True(run.Host.RunUntil(() => manager.GameState is GameStateType.Result or GameStateType.MiniGameCut, 1800), $"still in {manager.GameState} at time scale {Time.TimeScale}");
            Assert.Equal(1f, Time.TimeScale);
        }
        finally
        {
            // Switched off even if an assert fails, so the custom value does not stay on the
            // service.
            combo.SetCustomValueEnabled(false);
        }
    }

    [Fact]
    public void SwipesDuringTheSpinFlyWhenItEnds()
    {
        manager.SetGameState(GameStateType.Cut);
        ScreenLineRenderer.RaiseLineDrawn(SwipeStart, SwipeEnd);
        // A swipe costs its cut when it is drawn, not when it flies; during the spin it waits in
        // the queue.
        Assert.Equal(2, Cut.CutsRemaining);
        Assert.Equal(1, Movement.QueuedCount);

        run.Host.RunSeconds(DataHub.Instance.SwordMotion.SpinToCutDuration + 0.05f);
        Assert.Equal(0, Movement.QueuedCount);
        Assert.True(Movement.IsBusy);
    }

    [Fact]
    public void QueuedSwipesSkipTheReturnLeg()
    {
        manager.SetGameState(GameStateType.Cut);
        run.Host.RunSeconds(DataHub.Instance.SwordMotion.SpinToCutDuration + 0.1f);

        // High above the row: the flights touch nothing.
        (Vector3 left, Vector3 right) = AcrossTheRow(AboveTheRowY);
        ScreenLineRenderer.RaiseLineDrawn(left, right);
        ScreenLineRenderer.RaiseLineDrawn(right, left);
        ScreenLineRenderer.RaiseLineDrawn(left, right);
        Assert.Equal(0, Cut.CutsRemaining);
        // Only one swipe flies at a time: the first has started and the other two wait.
        Assert.Equal(2, Movement.QueuedCount);

        // The first flight was built with nothing queued and returns; the second, built while the third waited,
        // goes from its end point straight into the third.
        Assert.True(run.Host.RunUntil(() => Movement.QueuedCount == 1, 600));
        // The second swipe leaves the queue when the first flight is back, so the sword is exactly
        // at its start position.
        Assert.Equal(SwordMovement.StartSwordPosition, Movement.Transform.Position);
        Assert.True(run.Host.RunUntil(() => Movement.QueuedCount == 0, 600));
        // More than 1 from the start position: the third flight begins where the second ended,
        // without a return in between.
        Assert.True(Vector3.Distance(SwordMovement.StartSwordPosition, Movement.Transform.Position) > 1f);
        Assert.True(run.Host.RunUntil(() => manager.GameState is GameStateType.Result or GameStateType.MiniGameCut, 600));
        // The flights touched nothing and still count as three.
        Assert.Equal(3, Cut.GetWinCutsCount());
    }

    [Fact]
    public void ThreeSwipesThroughTheRowReboundThenSliceAndPayTheWholeReward()
    {
        // Ground before Cut is entered, so the sword goes into the stage with the damage of a
        // finished blade.
        GrindToTheOutline();
        manager.SetGameState(GameStateType.Cut);
        run.Host.RunSeconds(DataHub.Instance.SwordMotion.SpinToCutDuration + 0.1f);
        // Read before the first swipe, so the difference at the end is what this stage paid.
        int money = ServicesHub.Instance.CurrencyService.GetMoney();
        int max = Cut.GetMaxRewardMoney();
        Sliceable[] parts = [.. Cut.SliceableRoot!.SliceableObjects.SelectMany(o => o.ChildSliceables)];
        int health = parts.Sum(p => p.Health);
        (Vector3 left, Vector3 right) = AcrossTheRow(SliceableTemplates.FloorY + 0.6f);

        ScreenLineRenderer.RaiseLineDrawn(left, right);
        // A drop in total health is the first sign of contact; what the strike did is examined
        // only after that.
        Assert.True(run.Host.RunUntil(() => parts.Sum(p => p.Health) < health, 600));
        // Whether the first strike rebounds depends on the row's health and the sword's damage, so
        // this check runs only if a part was left with health and unsliced.
        if (parts.Any(p => p.Health > 0 && p.GetComponent<IsSlice>() == null))
        {
            // A rebound: no finished cut, and the slow motion is over.
            run.Host.Step();
            Assert.Equal(0, Cut.SwordCut!.CutNumber);
            Assert.Equal(1f, Time.TimeScale);
        }

        ScreenLineRenderer.RaiseLineDrawn(right, left);
        ScreenLineRenderer.RaiseLineDrawn(left, right);
        Assert.True(run.Host.RunUntil(() => manager.GameState is GameStateType.Result or GameStateType.MiniGameCut, 1800));
        // Leaves time for the health bars to fade before the final values are read.
        run.Host.RunSeconds(SliceableHealthBar.FadeSeconds + 0.1f);

        Assert.True(parts.All(p => p.Health == 0), string.Join(",", parts.Select(p => p.Health)));
        // With every part down to 0 health, the payment is the full maximum and not a share of it.
        Assert.Equal(money + max, ServicesHub.Instance.CurrencyService.GetMoney());
        Assert.Equal(1f, Time.TimeScale);
    }

    // A blade ground exactly to its outline carries half its sword's damage into every strike.
    private static void GrindToTheOutline()
    {
        foreach (MeshSide side in new[] { MeshSide.Left, MeshSide.Right })
        {
            // The mesh is ground to the outline and the same side is then removed from the
            // strength grid, so both agree on what is left.
            PerfectSwordCreator.PartialGrind(Level.MeshGenerator!, Level.ShapeType, side);
            Level.Shape!.Strength!.RemoveSide(side);
        }
    }

    // Viewport points left and right of the row at a world height.
    private (Vector3 Left, Vector3 Right) AcrossTheRow(float y)
    {
        // The points depend on where the camera stands at the time of the call, so ask for them
        // after the camera has moved to the stage.
        Camera camera = manager.GameCamera!;
        float z = Cut.SliceableRoot!.MoveRoot!.Position.Z;
        Vector3 left = camera.WorldToViewportPoint(new Vector3(-1.2f, y, z));
        Vector3 right = camera.WorldToViewportPoint(new Vector3(1.2f, y, z));
        // The projection leaves the point's depth in z; a swipe expects the line's fixed distance
        // there, so z is replaced.
        return (left with { Z = ScreenLineRenderer.CameraDistance }, right with { Z = ScreenLineRenderer.CameraDistance });
    }

    /// <summary>
    /// Needs the Cut state, since the part is parented to the stage's row. Its health is set last,
    /// once both components are on the object.
    /// </summary>
    private Sliceable Part(int health)
    {
        var go = new GameObject("Part");
        go.Transform.SetParent(Cut.SliceableRoot!.Transform, false);
        Sliceable part = go.AddComponent<LogSliceable>();
        go.AddComponent<EasyDecalSkipSlicer>();
        part.Initialize(health);
        return part;
    }
}

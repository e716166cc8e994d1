/*
 * Checks what LevelController does around the grinding itself, on a level that LevelRun has
 * already brought to InGame with the grinder in place. The tests cover counting stars, choosing
 * backgrounds, swapping the grinder, creating the polisher, handles without a template, and the
 * light that follows the wheel. Most go through the active level and advance the clock through the
 * host, since swaps and flips take time. Star counting is a static rule and is called directly.
 */
using Anvilory.Game.Contracts;
using Anvilory.Game.Core.Blade;
using Anvilory.Game.Core.Data;
using Anvilory.Game.Core.Grinder;
using Anvilory.Game.Core.Handles;
using Anvilory.Game.Core.Level;
using Anvilory.Game.Core.State;
using Anvilory.Game.Shell.Level;
using Anvilory.Game.Shell.Services;
using Anvilory.Game.Shell.Storage;
using Anvilory.Game.Shell.Ua;

namespace Anvilory.Game.Tests.Core.Level;

public sealed class LevelControllerTests : IDisposable
{
    private readonly LevelRun run = new();

    public void Dispose() => run.Dispose();

    /// <summary>
    /// Thresholds are taken in the order given and the count ends at the first one missed. With
    /// 0.3, 0.9, 0.6 and a progress of 0.7, the first is reached and 0.9 is not, so the answer is 1
    /// although 0.6 is lower. Equalling a threshold reaches it.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.3f, 0.6f, 0.9f }, 0.6f, 2)]
    [InlineData(new[] { 0.3f, 0.6f, 0.9f }, 0.95f, 3)]
    [InlineData(new[] { 0.3f, 0.6f, 0.9f }, 0.29f, 0)]
    [InlineData(new[] { 0.3f, 0.9f, 0.6f }, 0.7f, 1)]
    [InlineData(new[] { 0.9f, 0.3f, 0.6f }, 0.8f, 0)]
    public void StarsCountStopsAtTheFirstMissedThreshold(float[] thresholds, float progress, int stars) =>
        Assert.Equal(stars, LevelControllerExtension.CountStars(thresholds, progress));

    [Fact]
    public void AFreshBlankHasNoStarsAndTheAnalyticsReadTheActiveLevel()
    {
        Assert.Equal(0, run.Level.GetStarsCount());
        Assert.Equal(0, Anvilory.Game.Core.State.GameManagerLink.LevelStars);
    }

    [Fact]
    public void TheBackgroundNeverRepeatsTheLastOneWhenThereIsAChoice()
    {
        CameraBackgroundInfo a = Background("blue");
        CameraBackgroundInfo b = Background("rose");
        IPrefsService prefs = ServicesHub.Instance.PrefsService;

        // With a stored as the last background only b may come back. Twelve rounds make it
        // unlikely that a random choice would pass by luck. Each call also stores its choice, so
        // the preference is reset at the start of the round.
        for (int i = 0; i < 12; i++)
        {
            prefs.SetString(PrefsKeys.Background.Camera, a.Name);
            Assert.Same(b, run.Level.GetBackground([a, b]));
            Assert.Equal(b.Name, prefs.GetString(PrefsKeys.Background.Camera, null));
        }

        Assert.Same(a, run.Level.GetBackground([a]));
        var error = Assert.Throws<ArgumentException>(() => run.Level.GetBackground([]));
        Assert.StartsWith("CameraBackgroundInfo[] Length == 0", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void LevelsInARowShowDifferentBackgrounds()
    {
        var names = new List<string>();
        for (int i = 0; i < 6; i++)
        {
            run.LevelService.Restart();
            names.Add(run.Level.CameraBackground!.Name);
        }

        // Pairs each name with the one after it, so six restarts give five comparisons between
        // neighbours.
        Assert.All(names.Zip(names.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
    }

    [Fact]
    public void AGrinderSwapSlidesTheNewWheelIntoTheOldPlaceAndIgnoresRepeats()
    {
        LevelController level = run.Level;
        GrinderMotion old = run.Grinder;
        Vector3 place = old.Transform.Position;
        // Picks a type different from the current one, because asking for the current type starts
        // no swap, as the end of this test shows.
        GrinderType next = level.GrinderType == GrinderType.Circle ? GrinderType.Square : GrinderType.Circle;

        level.ChangeGrinderType(next);
        Assert.True(level.IsChangingGrinder);
        // Asked for during a running swap, so it must be dropped: the type found afterwards is
        // next, not Triangle.
        level.ChangeGrinderType(GrinderType.Triangle);
        run.Host.RunSeconds(DataHub.Instance.Grinder.ChangeGrinderDuration + 0.1f);

        Assert.False(level.IsChangingGrinder);
        Assert.Equal(next, level.GrinderType);
        // The reference itself is not null; the overloaded == shows that the old grinder was
        // destroyed.
        Assert.True(old == null);
        GrinderMotion swapped = run.Grinder;
        Assert.Same(level.Transform, swapped.Transform.Parent);
        Assert.True(swapped.Enabled);
        Assert.Equal(MeshSide.Right, swapped.Side);
        // Height and depth are kept from the old wheel, while X is set to the right edge of the
        // mesh plus the motion extent, the resting place on the Right side.
        Assert.True(Vector3.Distance(place with { X = level.MeshGenerator!.MeshBoundingRect.XMax + DataHub.Instance.Grinder.MotionExtents }, swapped.Transform.Position) < 1e-3f);
        // The level must point at the new wheel's deformer, or grinding would go on through a
        // destroyed one.
        Assert.Same(swapped.GetComponent<Anvilory.Game.Core.Blade.MeshDeformerBehaviour>(), level.MeshDeformer);

        level.ChangeGrinderType(next);
        Assert.False(level.IsChangingGrinder);
    }

    [Fact]
    public void ToolsWithoutTemplatesAreLeftOutAndASecondIsRefused()
    {
        LevelController level = run.Level;
        // Asks whether the polisher's template exists, so the test holds either way: without one,
        // creation quietly leaves the polisher null, and with one, a second creation throws.
        bool hadTemplate = Resources.HasTemplate(Paths.FinalPolisher);
        level.CreateFinalPolisher();
        Assert.Equal(hadTemplate, level.FinalPolisher != null);
        if (hadTemplate)
        {
            Assert.Throws<InvalidOperationException>(level.CreateFinalPolisher);
            Assert.Equal(level.GetPolisherStartPosition(), level.FinalPolisher!.Transform.LocalPosition);
        }

        // Also reached when no polisher was made, so disposing has to cope with there being none.
        level.DisposeFinalPolisher();
        Assert.Null(level.FinalPolisher);
        Assert.False(level.HasPolishers());
    }

    [Theory]
    [InlineData(HandleType.None)]
    [InlineData(HandleType.HazePole)]
    public void AUaHandleWithoutATemplateLetsTheLevelGoOnToTheCutStage(HandleType type)
    {
        var misc = (MiscImpl)ServicesHub.Instance.UaService.Misc;
        // The combo is set by position, not by enum value, so the index is looked up in the sorted
        // list of handle types.
        misc.HandleTypeCombo.SetIndex(Enum.GetValues<HandleType>().Order().ToList().IndexOf(type));
        misc.HandleTypeCombo.SetCustomValueEnabled(true);
        // Guards the premise: if this type were given an id, the test would no longer exercise the
        // missing template.
        Assert.False(Paths.Handles.Ids.ContainsKey(type));

        // With no handle to show, the controller must move on to Cut by itself, or the level would
        // be stuck at this stage.
        run.Level.GetHandlesController()!.ShowHandle();

        Assert.Null(run.Level.GetHandlesController()!.Handle);
        Assert.Equal(GameStateType.Cut, run.Manager.GameState);
    }

    [Fact]
    public void TheGrinderLightFollowsTheGrinderToEitherSideOfTheBladeAndStaysInFront()
    {
        Transform light = run.Manager.Transform.Find("Grinder_light_rig/Grinder_light")!;
        // One frame lets the light take its place beside the grinder before its position is read.
        run.Host.Step();
        Assert.True(light.Position.X > 1f && light.Position.Z < -1f, $"right side: {light.Position}");

        run.Grinder.Flip();
        run.Host.RunSeconds(1.1f);
        // X changes sign with the grinder's side, but Z stays negative, the side of the blade
        // where the camera stands.
        Assert.True(light.Position.X < -1f && light.Position.Z < -1f, $"left side: {light.Position}");
    }

    private static CameraBackgroundInfo Background(string name) =>
        Resources.Load<CameraBackgroundInfo>(Paths.Lootbox.CameraBackgroundInfoPrefix + name)!;
}

/*
 * Checks the expression chosen for a result's progress, and a chest that is opened twice in a row.
 * The first is a plain function call; the second needs a headless host, because the flash and the
 * animations change as frames run.
 */
using Anvilory.Game.Core.Animations;
using Anvilory.Game.Core.Clients;
using Anvilory.Game.Core.Data;

namespace Anvilory.Game.Tests.Core.Animations;

public sealed class ResultHeadAndChestTests
{
    /// <summary>
    /// Thresholds are inclusive: 0.92 already gives Smile, while 0.9199 stays at Idle.
    /// </summary>
    [Theory]
    [InlineData(0.92f, EmotionalHeadAnimationType.Smile)]
    [InlineData(0.9199f, EmotionalHeadAnimationType.Idle)]
    [InlineData(0.97f, EmotionalHeadAnimationType.Joy)]
    [InlineData(0.5f, EmotionalHeadAnimationType.Anger)]
    [InlineData(0f, EmotionalHeadAnimationType.Anger)]
    public void TheResultHeadShowsTheHighestExpressionTheProgressReaches(float progress, EmotionalHeadAnimationType expected) =>
        Assert.Equal(expected, ShapeProgressHeadsController.Choose(progress));

    [Fact]
    public void OpeningTheChestTwiceReplacesItsFlashAndIdlesOpenAfterTheOpening()
    {
        using var host = HeadlessHost.Start();
        GameObject chestObject = EngineObject.Instantiate(Resources.Load<GameObject>(Paths.Lootbox.GetChest(ChestType.Blue))!);
        chestObject.SetActive(true);
        Chest chest = chestObject.GetComponent<Chest>()!;
        host.Step();

        chest.Open();
        GameObject first = chest.OpenVfx!;
        // Opening again before any frame has run is the case where two flashes could pile up.
        chest.Open();
        host.Step();

        Assert.False(first.IsAlive());
        Assert.True(chest.OpenVfx!.IsAlive());
        SkeletonAnimationState state = chest.SkeletonGraphic!.AnimationState!;
        Assert.Equal(Chest.Animations[ChestAnimationType.Open], state.GetCurrent(Chest.Track)!.Animation.Name);
        // Three seconds is enough for the opening animation to finish and hand over to the open
        // idle.
        host.RunSeconds(3f);
        Assert.Equal(Chest.Animations[ChestAnimationType.IdleOpen], state.GetCurrent(Chest.Track)!.Animation.Name);
    }
}

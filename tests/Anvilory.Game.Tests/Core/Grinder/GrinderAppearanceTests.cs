/*
 * Plays the grinder's entrance in the headless game scene and checks how long its particle effect
 * lives. EnterGrinding brings the scene to the moment the fly-in begins, and the tests then move
 * the clock by hand. One test follows the effect through the wheel's arrival to its removal, and
 * the other disposes the grinder halfway. Times come from the constants on GrinderAppearance, so
 * the checks follow those values if they change.
 */
using Anvilory.Game.Core.Grinder;
using Anvilory.Game.Core.State;
using Anvilory.Game.Shell.Level;
using Anvilory.Game.Tests.Core.Level;

namespace Anvilory.Game.Tests.Core.Grinder;

/// <summary>The grinder's fly-in and its entrance effect, in the game scene.</summary>
public sealed class GrinderAppearanceTests : IDisposable
{
    /// <summary>
    /// Created without grinding because LevelRun's usual start waits the fly-in out, which would
    /// leave nothing here to observe.
    /// </summary>
    private readonly LevelRun run = new(startGrinding: false);

    public void Dispose() => run.Dispose();

    [Fact]
    public void TheEffectStartsAtTheTopOfTheViewStopsWhenTheWheelArrivesAndGoesFourSecondsLater()
    {
        GrinderAppearance appearance = EnterGrinding();
        GameObject effect = Assert.IsType<GameObject>(appearance.Effect);
        Transform grinder = run.Grinder.Transform;

        Assert.Same(run.Camera.Transform, effect.Transform.Parent);
        // Viewport coordinates run from 0 to 1 from the bottom-left, so (0.5, 1) is the middle of
        // the top edge. Z is the depth along the camera's forward axis, expected to equal that of
        // the grinder's mesh root.
        Vector3 viewport = run.Camera.WorldToViewportPoint(effect.Transform.Position);
        Assert.Equal(0.5f, viewport.X, 3);
        Assert.Equal(1f, viewport.Y, 3);
        Assert.Equal(Vector3.Dot(run.Grinder.MeshRoot!.Position - run.Camera.Transform.Position, run.Camera.Transform.Forward), viewport.Z, 3);
        Quaternion expected = grinder.Rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);
        // A quaternion and its negation are the same rotation, hence the absolute value of the dot
        // product.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, effect.Transform.Rotation)) > 0.9999f);
        ParticleSystem[] systems = effect.GetComponentsInChildren<ParticleSystem>();
        Assert.NotEmpty(systems);
        run.Host.Step();
        Assert.Contains(systems, s => s.IsEmitting);
        // Starting the entrance again while it is still running must be refused.
        Assert.Throws<InvalidOperationException>(appearance.Run);

        run.Host.RunSeconds(GrinderAppearance.FlyInSeconds);
        Assert.False(appearance.IsRunning);
        Assert.All(systems, s => Assert.False(s.IsEmitting, s.GameObject.Name + " still emits"));
        Assert.True(effect.IsAlive());

        run.Host.RunSeconds(GrinderAppearance.EffectLingerSeconds - 0.2f);
        Assert.True(effect.IsAlive());
        // The two runs bracket the removal: still alive 0.2 s before the linger time ends, gone
        // 0.1 s after it.
        run.Host.RunSeconds(0.3f);
        Assert.False(effect.IsAlive());
        Assert.Null(appearance.Effect);
    }

    [Fact]
    public void AGrinderDisposedMidFlightTakesItsEffectWithIt()
    {
        GrinderAppearance appearance = EnterGrinding();
        GameObject effect = Assert.IsType<GameObject>(appearance.Effect);
        run.Host.RunSeconds(GrinderAppearance.FlyInSeconds / 2f);

        run.Level.DisposeGrinder();
        run.Host.Step();

        Assert.False(effect.IsAlive());
    }

    private GrinderAppearance EnterGrinding()
    {
        // A frame of the menu first: the camera takes its place in the shop, as it has long done when a player taps.
        run.Host.Step();
        run.LevelService.Restart();
        run.Manager.SetGameState(GameStateType.InGame);
        return run.Grinder.GetComponent<GrinderAppearance>()!;
    }
}

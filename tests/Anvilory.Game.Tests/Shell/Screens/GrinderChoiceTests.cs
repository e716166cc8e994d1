/*
 * Covers the change of grinder during a level and the angle the sword takes from the grinder's
 * position. The first test plays the real game scene up to an active level and presses two grinder
 * buttons in a row. The second calls the angle calculation directly with the shipped shapes data.
 */
using Anvilory.Framework.UiKit.Look;
using Anvilory.Game.Core.Blade;
using Anvilory.Game.Core.Data;
using Anvilory.Game.Core.Level;
using Anvilory.Game.Core.State;
using Anvilory.Game.Shell.Screens;
using Anvilory.Game.Shell.Screens.Game;
using Anvilory.Game.Shell.Services;
using Anvilory.Game.Tests.Content;

namespace Anvilory.Game.Tests.Shell.Screens;

public sealed class GrinderChoiceTests : IDisposable
{
    private readonly GameSceneRun run = new();

    public void Dispose() => run.Dispose();

    [Fact]
    public void ASecondGrinderButtonDuringASwapIsIgnored()
    {
        GameManager manager = run.StartToMenu();
        // The reset and the short run after it bring up the level and its game screen, which are
        // both read next.
        manager.SetGameState(GameStateType.Reset);
        run.Host.RunSeconds(0.2f);
        LevelController level = ServicesHub.Instance.LevelService.ActiveLevel!;
        GameScreenBase screen = ((ScreenServiceImpl)ServicesHub.Instance.ScreenService).ActiveScreens[^1].GetComponent<GameScreenBase>()!;
        // The buttons of the types not in use; pressing the current type would start no swap to
        // interrupt.
        GrinderButtonDef[] others = [.. screen.GrinderButtons.Where(d => d.grinderType != level.GrinderType)];

        others[0].button!.OnClick.Invoke();
        Assert.True(level.IsChangingGrinder);
        others[1].button!.OnClick.Invoke();
        // Runs just past the swap's duration, so a second swap that had been queued would show in
        // the checks below.
        run.Host.RunSeconds(DataHub.Instance.Grinder.ChangeGrinderDuration + 0.1f);

        Assert.False(level.IsChangingGrinder);
        Assert.Equal(others[0].grinderType, level.GrinderType);
        run.Host.Step();
        Assert.Equal(UiLook.Primary, others[0].image!.Color);
    }

    /// <summary>
    /// Between the two offsets the angle grows linearly: 0.3 is halfway from 0.1 to 0.5, so it
    /// gives half of 20 degrees, with the sign set by the side facing up. Up to 0.1 it is 0, and
    /// from 0.5 on it stays at 20.
    /// </summary>
    [Theory]
    [InlineData(0.3f, true, 10f)]
    [InlineData(0.3f, false, -10f)]
    [InlineData(0.05f, true, 0f)]
    [InlineData(0.1f, true, 0f)]
    [InlineData(0.5f, true, 20f)]
    [InlineData(1.0f, true, 20f)]
    public void TheSwordTurnsByHowFarTheGrinderStandsBeyondTheEdge(float beyondEdge, bool rightFacesUp, float degrees)
    {
        // The shipped shapes data: rotation from 0.1 beyond the edge, full 20 degrees at 0.5.
        ShapesData shapes = DataHub.Instance.Shapes;
        Assert.Equal((0.1f, 0.5f, 20f), (shapes.EdgeRotationOffset, shapes.EdgeToSideOffset, shapes.SideRotationMaxAngle));

        Assert.Equal(degrees, GrinderBasedRotation.GetAngle(beyondEdge, shapes, rightFacesUp), 4);
    }
}

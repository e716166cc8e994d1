using Anvilory.Game.Shell.Screens;
using Anvilory.Game.Shell.Services;

namespace Anvilory.Game.Tests.Shell.Screens;

public sealed class ScreenServiceTests
{
    [Fact]
    public void ANewScreenReplacesTheScreensTheFilterAcceptsAndKeepsTheOthers()
    {
        using var host = HeadlessHost.Start();
        var screens = (ScreenServiceImpl)ServicesHub.Instance.ScreenService;

        ScreenBase menu = screens.ShowScreen(ScreenType.Menu, null);
        ScreenBase game = screens.ShowScreen(ScreenType.Game, s => s != menu);
        Assert.Equal([menu, game], screens.ActiveScreens);

        ScreenBase result = screens.ShowScreen(ScreenType.Result, null);
        host.Step();

        Assert.Equal([result], screens.ActiveScreens);
        Assert.True(menu == null && game == null);
        Assert.True(result.IsAlive());
    }
}

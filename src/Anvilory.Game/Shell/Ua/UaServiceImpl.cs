using Anvilory.Framework.DevTools.UaMenu.Menu;
using Anvilory.Game.Contracts;
using Anvilory.Game.Shell.Screens;

namespace Anvilory.Game.Shell.Ua;

/// <summary>
/// The UA override service: owns the six groups (every override off at start) and pauses the game while the UA menu
/// is open. Lives as long as the services hub; main thread.
/// </summary>
public sealed class UaServiceImpl : IUaService
{
    private readonly ITimeService timeService;
    private readonly CameraImpl camera;
    private readonly ColorsImpl colors;
    private readonly GuiImpl gui;
    private readonly GrinderImpl grinder;
    private readonly ShapesImpl shapes;
    private readonly MiscImpl misc;

    public UaServiceImpl(ITimeService timeService, ICurrencyService currencyService)
    {
        this.timeService = timeService;
        DevContent.OnActiveStateChanged += OnUaPanelActiveStateChanged;
        camera = new CameraImpl();
        colors = new ColorsImpl();
        gui = new GuiImpl(isGuiEnabled: true, GameScreenMode.None);
        grinder = new GrinderImpl();
        shapes = new ShapesImpl();
        misc = new MiscImpl(currencyService);
    }

    public ICamera Camera => camera;

    public IColors Colors => colors;

    public IGui Gui => gui;

    public IGrinder Grinder => grinder;

    public IShape Shape => shapes;

    public IMisc Misc => misc;

    /// <summary>Stops game time while the menu is open; closing sets the time scale to 1, whatever it was before.</summary>
    public void OnUaPanelActiveStateChanged(bool isActive) => timeService.TimeScale = isActive ? 0f : 1f;
}

using Anvilory.Game.Shell.Services;

namespace Anvilory.Game.Shell.Ua.Appliers;

/// <summary>Draws the assigned GUI canvas only while the UA switch "GUI включен" is on (from its first frame).</summary>
public sealed class UaGuiRootSwitch : Behaviour
{
    [SerializeField]
    internal Canvas? guiRoot;

    private IGui? gui;

    public Canvas? GuiRoot
    {
        get => guiRoot;
        set => guiRoot = value;
    }

    protected override void Start()
    {
        gui = ServicesHub.Instance.UaService.Gui;
        gui.OnUpdated += Apply;
        Apply(gui);
    }

    protected override void OnDestroy()
    {
        if (gui != null)
        {
            gui.OnUpdated -= Apply;
            gui = null;
        }
    }

    private void Apply(IGui group)
    {
        if (guiRoot != null)
        {
            guiRoot.Enabled = group.IsGuiEnabled();
        }
    }
}

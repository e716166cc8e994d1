using Anvilory.Framework.DevTools.UaMenu.Menu;
using Anvilory.Game.Shell.Services;
using Anvilory.Game.Shell.Ua;

namespace Anvilory.Desktop.Samples;

/// <summary>Opens and closes the UA menu with F1: a desktop window has no four-finger touch.</summary>
internal sealed class UaMenuKey : Behaviour
{
    public const KeyCode Key = KeyCode.F1;

    /// <summary>Makes the (closed) menu with the game's UA groups when the key's object starts, so the first press finds it filled.</summary>
    public bool fillWithGameGroups;

    protected override void Start()
    {
        if (fillWithGameGroups)
        {
            UaMenuSetup.Fill(DevContent.Instance, ServicesHub.Instance.UaService);
        }
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(Key))
        {
            DevContent menu = DevContent.Instance;
            menu.SetActive(!menu.IsOpen);
        }
    }
}

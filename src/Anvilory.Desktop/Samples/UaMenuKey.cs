using Anvilory.Framework.DevTools.UaMenu.Menu;

namespace Anvilory.Desktop.Samples;

/// <summary>Opens and closes the UA menu with F1: a desktop window has no four-finger touch.</summary>
internal sealed class UaMenuKey : Behaviour
{
    public const KeyCode Key = KeyCode.F1;

    protected override void Update()
    {
        if (Input.GetKeyDown(Key))
        {
            DevContent menu = DevContent.Instance;
            menu.SetActive(!menu.IsOpen);
        }
    }
}

using Anvilory.Framework.DevTools.UaMenu.Menu;

namespace Anvilory.Desktop.Samples;

/// <summary>
/// F1 opens and closes the UA menu, a desktop shortcut beside the four-finger gesture (F4 held). Installed by the UA
/// demo scene, and for every scene under --debug. Toggles only a menu that the scene has made.
/// </summary>
internal sealed class UaMenuKey : Behaviour
{
    public const KeyCode Key = KeyCode.F1;

    private static UaMenuKey? installed;

    /// <summary>Adds the shortcut once for the run, on an object that survives scene loads.</summary>
    public static void Install()
    {
        if (installed != null)
        {
            return;
        }

        var holder = new GameObject("UA menu key");
        EngineObject.DontDestroyOnLoad(holder);
        installed = holder.AddComponent<UaMenuKey>();
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(Key) && DevContent.Exists)
        {
            DevContent menu = DevContent.Instance;
            menu.SetActive(!menu.IsOpen);
        }
    }
}

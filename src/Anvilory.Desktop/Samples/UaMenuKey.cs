using Anvilory.Framework.DevTools.UaMenu.Menu;
using Anvilory.Game.Shell.Services;
using Anvilory.Game.Shell.Ua;

namespace Anvilory.Desktop.Samples;

/// <summary>
/// F1 opens and closes the UA menu, a desktop shortcut beside the four-finger gesture (F4 held). Installed by the UA
/// demo scene, and for every scene under --debug. Toggles only a menu that exists.
/// </summary>
internal sealed class UaMenuKey : Behaviour
{
    public const KeyCode Key = KeyCode.F1;

    private static UaMenuKey? installed;

    /// <summary>Makes the (closed) menu with the game's UA groups when the key's object starts, so the first press finds it filled.</summary>
    public bool fillWithGameGroups;

    /// <summary>Adds the shortcut once for the run, on an object that survives scene loads.</summary>
    public static void Install(bool fillWithGameGroups = false)
    {
        if (installed != null)
        {
            return;
        }

        var holder = new GameObject("UA menu key");
        EngineObject.DontDestroyOnLoad(holder);
        installed = holder.AddComponent<UaMenuKey>();
        installed.fillWithGameGroups = fillWithGameGroups;
    }

    protected override void Start()
    {
        if (fillWithGameGroups)
        {
            UaMenuSetup.Fill(DevContent.Instance, ServicesHub.Instance.UaService);
        }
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

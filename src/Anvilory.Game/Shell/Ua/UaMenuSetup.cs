using Anvilory.Framework.DevTools.UaMenu.Menu;
using Anvilory.Framework.DevTools.UaMenu.Tabs;
using Anvilory.Game.Shell.Ua.Widgets;

namespace Anvilory.Game.Shell.Ua;

/// <summary>Puts the UA groups' widgets on the menu's tabs. Main thread; call once per menu.</summary>
public static class UaMenuSetup
{
    /// <summary>Adds the tabs and their groups' widgets (the first tab is the default one, which also takes the camera's switches).</summary>
    public static void Fill(DevContent menu, IUaService ua)
    {
        ArgumentNullException.ThrowIfNull(menu);
        ArgumentNullException.ThrowIfNull(ua);
        // Five tabs fit the bar beside the close button on a portrait screen.
        (TabIcon Icon, object[] Groups)[] tabsAndGroups =
        [
            (TabIcon.Gear, [ua.Misc, new LootboxImpl()]),
            (TabIcon.Image, [ua.Camera]),
            (TabIcon.Palette, [ua.Colors]),
            (TabIcon.Images, [ua.Gui]),
            (TabIcon.Wrench, [ua.Grinder, ua.Shape]),
        ];

        TabsWidget? tabs = menu.TabsWidget;
        for (int i = 0; i < tabsAndGroups.Length; i++)
        {
            int tab = tabs != null ? tabs.AddTab(tabsAndGroups[i].Icon) : i;
            if (i == 0)
            {
                menu.SetDefaultTabIndex(tab);
            }

            foreach (object group in tabsAndGroups[i].Groups)
            {
                if (group is IWidgetsCreator creator)
                {
                    creator.CreateWidgets(menu, tab);
                }
            }
        }
    }
}

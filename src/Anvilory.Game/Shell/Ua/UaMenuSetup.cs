using Anvilory.Framework.DevTools.UaMenu.Menu;
using Anvilory.Framework.DevTools.UaMenu.Tabs;
using Anvilory.Game.Shell.Ua.Widgets;

namespace Anvilory.Game.Shell.Ua;

/// <summary>Puts the UA groups' widgets on the menu, one tab per group. Main thread; call once per menu.</summary>
public static class UaMenuSetup
{
    /// <summary>Adds a tab per group (the first is the default tab, which also takes the camera's switches) and its widgets.</summary>
    public static void Fill(DevContent menu, IUaService ua)
    {
        ArgumentNullException.ThrowIfNull(menu);
        ArgumentNullException.ThrowIfNull(ua);
        (TabIcon Icon, object Group)[] groups =
        [
            (TabIcon.Gear, ua.Misc),
            (TabIcon.Image, ua.Camera),
            (TabIcon.Palette, ua.Colors),
            (TabIcon.Images, ua.Gui),
            (TabIcon.Wrench, ua.Grinder),
            (TabIcon.Flask, ua.Shape),
            (TabIcon.Cart, new LootboxImpl()),
        ];

        TabsWidget? tabs = menu.TabsWidget;
        for (int i = 0; i < groups.Length; i++)
        {
            int tab = tabs != null ? tabs.AddTab(groups[i].Icon) : i;
            if (i == 0)
            {
                menu.SetDefaultTabIndex(tab);
            }

            if (groups[i].Group is IWidgetsCreator creator)
            {
                creator.CreateWidgets(menu, tab);
            }
        }
    }
}

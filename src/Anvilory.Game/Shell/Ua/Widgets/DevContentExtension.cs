using Anvilory.Framework.DevTools.UaMenu.Menu;
using Anvilory.Framework.DevTools.UaMenu.Widgets;

namespace Anvilory.Game.Shell.Ua.Widgets;

/// <summary>Adding several widget models to one UA menu tab.</summary>
public static class DevContentExtension
{
    /// <summary>Adds the models in sequence order.</summary>
    public static void AddWidgets(this DevContent devContent, IEnumerable<WidgetModel> widgets, int tabIndex)
    {
        ArgumentNullException.ThrowIfNull(devContent);
        ArgumentNullException.ThrowIfNull(widgets);
        foreach (WidgetModel widget in widgets)
        {
            devContent.AddWidget(widget, tabIndex);
        }
    }
}

using Anvilory.Framework.DevTools.UaMenu.Menu;

namespace Anvilory.Game.Shell.Ua.Widgets;

/// <summary>Something that adds its UA menu widgets to a tab (a negative index means the menu's default tab). Main thread.</summary>
public interface IWidgetsCreator
{
    void CreateWidgets(DevContent devContent, int tabIndex);
}

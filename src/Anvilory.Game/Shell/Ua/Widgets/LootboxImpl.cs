using Anvilory.Framework.DevTools.UaMenu.Menu;
using Anvilory.Framework.DevTools.UaMenu.Widgets;
using Anvilory.Game.Core.Data;
using Anvilory.Game.Core.State;

namespace Anvilory.Game.Shell.Ua.Widgets;

/// <summary>UA buttons that open the simple and the big chest screen.</summary>
public sealed class LootboxImpl : IWidgetsCreator
{
    private const string OpenPrefix = "Открыть ";

    public void CreateWidgets(DevContent devContent, int tabIndex)
    {
        AddButton(devContent, tabIndex, LootboxType.Simple, GameStateType.LootboxSimple);
        AddButton(devContent, tabIndex, LootboxType.Big, GameStateType.LootboxBig);
    }

    private static void AddButton(DevContent devContent, int tabIndex, LootboxType type, GameStateType state)
    {
        var model = new ButtonModel { Button = OpenPrefix + type.GetRussian(), onClick = () => GameManagerLink.SetGameStateIfConnected(state) };
        devContent.AddWidget(model, tabIndex);
    }
}

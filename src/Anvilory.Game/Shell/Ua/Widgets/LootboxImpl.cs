using Anvilory.Framework.DevTools.UaMenu.Menu;
using Anvilory.Framework.DevTools.UaMenu.Widgets;
using Anvilory.Game.Core.Data;
using Anvilory.Game.Core.State;
using Anvilory.Game.Shell.Rewards;
using Anvilory.Game.Shell.Services;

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
        var model = new ButtonModel { Button = OpenPrefix + type.GetRussian(), onClick = () => Open(state) };
        devContent.AddWidget(model, tabIndex);
    }

    /// <summary>Shows a chest's screen; the big chest gets the stars it still lacks, so that it can be collected.</summary>
    internal static void Open(GameStateType state)
    {
        if (state == GameStateType.LootboxBig)
        {
            BigLootboxCollector big = ServicesHub.Instance.Reward.BigLootboxCollector;
            int missing = big.GetTarget() - big.GetStars();
            if (missing > 0)
            {
                big.AddStars(missing);
            }
        }

        GameManagerLink.SetGameStateIfConnected(state);
    }
}

using Anvilory.Framework.Analytics.Manager;
using Anvilory.Game.Contracts;
using Anvilory.Game.Core.State;
using Anvilory.Game.Shell.Analytics;
using Anvilory.Game.Shell.Services;

namespace Anvilory.Game.Shell.Shop;

/// <summary>The cut-scene's analytics event.</summary>
public static class ClientServiceExtension
{
    public const string LevelIdParameter = "level_id";
    public const string IsSkipParameter = "is_skip";

    /// <summary>"cut_scene_change" after a sword was chosen in the collections, else "cut_scene_result".</summary>
    public static void SendAnalyticEventCutScene(this IClientService service, bool isSkip)
    {
        IGameManagerLink? manager = GameManagerLink.Current;
        bool change = manager != null && manager.GameState == GameStateType.ClientChange;
        service.SendAnalyticEventCutScene(change ? AnalyticsEvents.CutScene.Change : AnalyticsEvents.CutScene.Result, isSkip);
    }

    public static void SendAnalyticEventCutScene(this IClientService service, string eventName, bool isSkip)
    {
        ArgumentNullException.ThrowIfNull(service);
        string levelId = ServicesHub.Instance.CutService.SliceableGroup?.Id ?? string.Empty;
        AnalyticsManager.Instance?.SendEvent(eventName, new Dictionary<string, string>
        {
            [LevelIdParameter] = levelId,
            [IsSkipParameter] = isSkip ? "True" : "False",
        });
    }
}

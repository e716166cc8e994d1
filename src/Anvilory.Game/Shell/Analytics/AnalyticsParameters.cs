using Anvilory.Framework.Analytics.Tracking;
using Anvilory.Game.Core.State;

namespace Anvilory.Game.Shell.Analytics;

/// <summary>Parameter names of the game's analytics events, and the level result of a finishing state.</summary>
public static class AnalyticsParameters
{
    public const string CutsCount = "cuts_count";
    public const string StarsCount = "stars_count";
    public const string SelectedSwordId = "selected_sword_id";
    public const string Placement = "placement";

    /// <summary>Result -> Complete, Reset -> Exit, Fail -> Fail; any other state is not a level result.</summary>
    public static LevelResult GetLevelResult(GameStateType state) => state switch
    {
        GameStateType.Result => LevelResult.Complete,
        GameStateType.Reset => LevelResult.Exit,
        GameStateType.Fail => LevelResult.Fail,
        _ => throw new InvalidOperationException(),
    };

    public static class Collections
    {
        public const string PurchasedCollectionIndex = "purchased_cltn_idx";
        public const string PreviousCollectionIndex = "prev_cltn_idx";
        public const string PreviousCollectionUnlockedCount = "prev_cltn_unl_cnt";
        public const string PreviousSwordId = "prev_sword_id";
    }

    public static class Lootboxes
    {
        public const string Reward = "reward";
        public const string Money = "money";
        public const string Sword = "sword";

        public static string GetRewardDescription(string namePart, string quantityPart) => namePart + "_" + quantityPart;
    }
}

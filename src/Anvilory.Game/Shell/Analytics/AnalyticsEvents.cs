namespace Anvilory.Game.Shell.Analytics;

/// <summary>Names of the game's own analytics events and the 0-based levels that send a "matchcount" milestone.</summary>
public static class AnalyticsEvents
{
    public const string MatchCountPrefix = "matchcount";

    /// <summary>1, 3, 7, then every 10 from 10 to 200.</summary>
    public static readonly IReadOnlyList<int> MatchCountNumber = [1, 3, 7, .. Enumerable.Range(1, 20).Select(i => i * 10)];

    public static class Collections
    {
        public const string ScreenEnter = "collections_screen_enter";
        public const string Purchase = "collection_purchase";
        public const string SwordSelect = "collection_sword_select";
    }

    public static class CutScene
    {
        public const string Result = "cut_scene_result";
        public const string Change = "cut_scene_change";
    }
}

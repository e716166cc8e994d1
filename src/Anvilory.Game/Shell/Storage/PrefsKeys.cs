namespace Anvilory.Game.Shell.Storage;

/// <summary>Every key under which the game shell stores its state: the persisted format, never renamed.</summary>
public static class PrefsKeys
{
    /// <summary>int: 0-based index of the level to play next.</summary>
    public const string CurrentLevel = "current_level";

    /// <summary>Reserved; nothing reads or writes it.</summary>
    public const string SelectedShapeType = "selected_shape_type";

    /// <summary>int: the money amount, enciphered.</summary>
    public const string MoneyAmount = "money_amount";

    /// <summary>text: the enumerator name of the selected sword material.</summary>
    public const string SelectedSwordMaterial = "selected_sword_material";

    public const string IsMuteSfx = "is_mute_sfx";
    public const string IsMuteMusic = "is_mute_music";
    public const string IsVibrationDisabled = "is_vibration_disabled";

    /// <summary>Attempts per level.</summary>
    public static class Analytics
    {
        /// <summary>Followed by the level index in decimal.</summary>
        public const string LevelAttemptsPrefix = "level_attempts_";
    }

    /// <summary>Per-sword entries: prefix, collection index, quality name, index in quality, sword asset name, then a postfix, joined by "_".</summary>
    public static class CollectionSword
    {
        public const string Prefix = "collection_sword_pref_";
        public const string IsUnlockedPostfix = "is_unlocked";
        public const string ResultMaterialPostfix = "result_material";

        /// <summary>int 0 to 3; the entry's presence means the sword has a result.</summary>
        public const string ResultStarsOffsetPostfix = "result_stars_count";
    }

    /// <summary>The stored selection, three ints.</summary>
    public static class SelectedCollectionPlace
    {
        public const string Prefix = "selected_collection_place_";
        public const string CollectionIndex = Prefix + "collection_index";
        public const string Quality = Prefix + "quality";
        public const string IndexInQuality = Prefix + "index_in_quality";
    }

    /// <summary>Per-collection entries: prefix, collection index, "_", postfix.</summary>
    public static class Collection
    {
        public const string Prefix = "collection_pref_";
        public const string IsUnlockedPostfix = "is_unlocked";
    }

    public static class BigLootboxCollector
    {
        public const string Prefix = "big_lootbox_collector_";
        public const string StarsCollected = Prefix + "stars_collected";
        public const string LootboxesGiven = Prefix + "lootboxes_given";
    }

    /// <summary>A won level whose earnings are stored while its count and its chest are still to come.</summary>
    public static class LevelOutcome
    {
        public const string Prefix = "level_outcome_";

        /// <summary>int: the level index whose earnings are stored and which is not counted yet; -1 when none.</summary>
        public const string Level = Prefix + "level";

        /// <summary>int: the stars of that level's last result, for its sword.</summary>
        public const string Stars = Prefix + "stars";

        /// <summary>int: the <c>LootboxType</c> owed after the last stored level and not opened or declined yet.</summary>
        public const string LootboxOwed = Prefix + "lootbox_owed";
    }

    public static class SimpleLootboxCollector
    {
        public const string Prefix = "simple_lootbox_collector_";

        /// <summary>long: Unix seconds of the calendar date of the last opening; absent means never opened.</summary>
        public const string LastDateOpen = Prefix + "last_date_open";
        public const string LootboxIndex = Prefix + "lootbox_index";
    }

    public static class Background
    {
        public const string Prefix = "background_";

        /// <summary>text: name of the camera background chosen last.</summary>
        public const string Camera = Prefix + "camera";
    }

    /// <summary>Written by the advertising module straight into the engine store under the same texts.</summary>
    public static class Advertising
    {
        public const string InterstitialTimesShown = "interstitialTimesShown";
        public const string InterstitialFirstShown = "interstitialFirstShown";
    }

    public static class MiniGame
    {
        /// <summary>int: index of the next cutting mini game.</summary>
        public const string CurrentCut = "current_mini_game_cut";
    }
}

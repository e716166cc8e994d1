/*
 * Builds the paths of screens, popups and the chest reward visuals from enum values. Screens
 * stores full paths, whereas Popups and Lootbox store short names that their getters complete with
 * a prefix. The game screen is special: its table entry is a base to which GetGameScreenPath adds
 * a mode suffix. Lootbox also fills card paths from format strings, using the screen's enum name
 * as the folder.
 */
using System.Globalization;
using Anvilory.Game.Shell.Screens;

namespace Anvilory.Game.Core.Data;

public static partial class Paths
{
    public static class Screens
    {
        /// <summary>
        /// Has no "Prefabs/" at the front; the table entries below put PrefabsRoot before it.
        /// </summary>
        public const string ScreensPrefix = "Gui/Screens/Gui_Screens_";

        /// <summary>Screen templates by screen type.</summary>
        public static readonly IReadOnlyDictionary<ScreenType, string> ScreensTypes = new Dictionary<ScreenType, string>
        {
            [ScreenType.Menu] = PrefabsRoot + ScreensPrefix + "MainMenu",
            [ScreenType.Game] = PrefabsRoot + ScreensPrefix + "Game",
            [ScreenType.Sharpening] = PrefabsRoot + ScreensPrefix + "Sharpening",
            [ScreenType.FinalPolishing] = PrefabsRoot + ScreensPrefix + "FinalPolishing",
            [ScreenType.Cut] = PrefabsRoot + ScreensPrefix + "Cut",
            [ScreenType.Result] = PrefabsRoot + ScreensPrefix + "Result",
            [ScreenType.Fail] = PrefabsRoot + ScreensPrefix + "Fail",
            [ScreenType.Collections] = PrefabsRoot + ScreensPrefix + "Collections",
            [ScreenType.Reward] = PrefabsRoot + ScreensPrefix + "Reward",
            [ScreenType.SceneShop] = PrefabsRoot + ScreensPrefix + "SceneShop",
            [ScreenType.MiniGameCut] = PrefabsRoot + ScreensPrefix + "MiniGameCut",
        };

        /// <summary>
        /// For Game this yields the base "Prefabs/Gui/Screens/Gui_Screens_Game" with no mode
        /// suffix; GetGameScreenPath extends it to "Gui_Screens_Game_default" or
        /// "Gui_Screens_Game_backward_forward".
        /// </summary>
        public static string GetScreenPath(ScreenType type) => ScreensTypes[type];

        /// <summary>The game screen's template in the given variant; None is refused.</summary>
        public static string GetGameScreenPath(GameScreenMode gameScreenMode) => gameScreenMode switch
        {
            GameScreenMode.Default => ScreensTypes[ScreenType.Game] + "_" + "default",
            GameScreenMode.BackwardForward => ScreensTypes[ScreenType.Game] + "_" + "backward_forward",
            _ => throw new ArgumentOutOfRangeException(nameof(gameScreenMode)),
        };
    }

    public static class Popups
    {
        public const string PopupsPrefix = "Gui/Popups/Gui_Popups_";

        /// <summary>Popup template names by popup type.</summary>
        public static readonly IReadOnlyDictionary<PopupType, string> ScreensTypes = new Dictionary<PopupType, string>
        {
            [PopupType.Settings] = "Settings",
            [PopupType.RateUs] = "RateUs",
            [PopupType.NoInternet] = "NoInternet_game",
        };

        /// <summary>
        /// NoInternet becomes "Prefabs/Gui/Popups/Gui_Popups_NoInternet_game"; the table value
        /// differs from the enum name, so the name alone cannot replace the lookup.
        /// </summary>
        public static string Get(PopupType type) => PrefabsRoot + PopupsPrefix + ScreensTypes[type];
    }

    public static class Lootbox
    {
        /// <summary>
        /// In these formats {0} appears twice, as the screen's folder and again inside the file
        /// name, so one argument fills both.
        /// </summary>
        public const string CardsRootFormat = "Prefabs/Gui/Screens/{0}/Cards/Gui_Screens_{0}_Cards_";
        public const string MoneyCardFormat = "Prefabs/Gui/Screens/{0}/Cards/Gui_Screens_{0}_Cards_money";
        public const string SwordCardFormat = "Prefabs/Gui/Screens/{0}/Cards/Gui_Screens_{0}_Cards_sword";
        public const string ChestPrefix = "Gui/Screens/Reward/Gui_Screens_Reward_";
        public const string CameraBackgroundInfoPrefix = "Data/Camera/Background/Data_Camera_Background_Info_";

        /// <summary>
        /// ChestType.None has no entry, so GetChest throws for it; callers must pick a colour
        /// first.
        /// </summary>
        public static readonly IReadOnlyDictionary<ChestType, string> Chests = new Dictionary<ChestType, string>
        {
            [ChestType.Blue] = "chestBlue",
            [ChestType.Orange] = "chestOrange",
            [ChestType.White] = "chestWhite",
        };

        /// <summary>
        /// LootboxType.None has no entry either. The joined path starts with "Data/", not
        /// "Prefabs/": Simple gives "Data/Camera/Background/Data_Camera_Background_Info_yellow".
        /// </summary>
        public static readonly IReadOnlyDictionary<LootboxType, string> CameraBackgrounds = new Dictionary<LootboxType, string>
        {
            [LootboxType.Big] = "blue",
            [LootboxType.Simple] = "yellow",
        };

        /// <summary>
        /// Blue gives "Prefabs/Gui/Screens/Reward/Gui_Screens_Reward_chestBlue".
        /// </summary>
        public static string GetChest(ChestType type) => PrefabsRoot + ChestPrefix + Chests[type];

        /// <summary>The camera background asset shown behind a chest of that kind.</summary>
        public static string GetCameraBackgroundInfo(LootboxType type) => CameraBackgroundInfoPrefix + CameraBackgrounds[type];

        /// <summary>Only the Reward screen has money cards.</summary>
        public static string GetMoneyCard(ScreenType screenType) => screenType == ScreenType.Reward
            ? string.Format(CultureInfo.InvariantCulture, MoneyCardFormat, screenType.ToString())
            : throw new ArgumentOutOfRangeException(nameof(screenType));

        /// <summary>
        /// The screen is fixed through nameof, so renaming ScreenType.Reward would also change this
        /// path, now "Prefabs/Gui/Screens/Reward/Cards/Gui_Screens_Reward_Cards_sword".
        /// </summary>
        public static string GetSwordCard() => string.Format(CultureInfo.InvariantCulture, SwordCardFormat, nameof(ScreenType.Reward));
    }
}

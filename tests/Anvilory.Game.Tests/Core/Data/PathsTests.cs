/*
 * Guards the tables that turn enum values into content paths. A theory compares table sizes with
 * enum sizes, so a new enum value without a path fails here, and the other tests check finished
 * strings and the exceptions for keys or arguments that are refused. Only strings are compared and
 * no asset is loaded, so a path can pass here even if nothing lies behind it.
 */
using Anvilory.Game.Core.Blade;
using Anvilory.Game.Core.Clients;
using Anvilory.Game.Core.Cut;
using Anvilory.Game.Core.Data;
using Anvilory.Game.Core.Handles;
using Anvilory.Game.Shell.Screens;

namespace Anvilory.Game.Tests.Core.Data;

public class PathsTests
{
    /// <summary>
    /// Pairs each enum with the entry count of its table. A table belongs here only if it must
    /// cover its whole enum; the handle table does not and has its own test.
    /// </summary>
    public static TheoryData<Type, int> KeyedTables => new()
    {
        { typeof(ScreenType), Paths.Screens.ScreensTypes.Count },
        { typeof(PopupType), Paths.Popups.ScreensTypes.Count },
        { typeof(ChestType), Paths.Lootbox.Chests.Count },
        { typeof(LootboxType), Paths.Lootbox.CameraBackgrounds.Count },
        { typeof(ClientType), Paths.Client.Clients.Count },
        { typeof(GrinderType), Paths.Grinder.Ids.Count },
        { typeof(MiniGameSliceableType), Paths.MiniGameCut.SliceableObjects.Count },
        { typeof(SliceableType), Paths.Sliceable.SliceableObjects.Count },
    };

    [Theory]
    [MemberData(nameof(KeyedTables))]
    public void EveryTableHoldsEveryValueButNone(Type enumType, int count)
    {
        // The one value left out is None, so an enum of 5 values needs 4 entries. Only counts are
        // compared, which does not show whether a key has the right path.
        Assert.Equal(Enum.GetValues(enumType).Length - 1, count);
    }

    [Fact]
    public void HandleTableEndsAtScytheAxe()
    {
        // The count is fixed by hand, so adding a handle path means changing it here. The folder
        // depends on the kind of handle, and the samples cover Sword, Axe and Pole.
        Assert.Equal(75, Paths.Handles.Ids.Count);
        Assert.Equal("Prefabs/Handles/Sword/Handles_BruteSword_00", Paths.Handles.GetPrefabPath(HandleType.BruteSword));
        Assert.Equal("Prefabs/Handles/Axe/Handles_BalancedAxe_00", Paths.Handles.GetPrefabPath(HandleType.BalancedAxe));
        Assert.Equal("Prefabs/Handles/Pole/Handles_BardichePole_00", Paths.Handles.GetPrefabPath(HandleType.BardichePole));
        Assert.Equal("Prefabs/Handles/Axe/Handles_ScytheAxe_00", Paths.Handles.GetPrefabPath(HandleType.ScytheAxe));
        // These handle types exist in the enum but have no path, so a lookup must fail instead of
        // returning a made-up one.
        Assert.Throws<KeyNotFoundException>(() => Paths.Handles.GetPrefabPath(HandleType.TribalAxe));
        Assert.Throws<KeyNotFoundException>(() => Paths.Handles.GetPrefabPath(HandleType.HazePole));
    }

    [Fact]
    public void MissingKeysFailAsKeyNotFound()
    {
        Assert.Throws<KeyNotFoundException>(() => Paths.Screens.GetScreenPath(ScreenType.None));
        Assert.Throws<KeyNotFoundException>(() => Paths.Grinder.GetPath(GrinderType.None));
        // The cast reaches a number for which the table has no entry, to show that a stray value
        // fails just as None does.
        Assert.Throws<KeyNotFoundException>(() => Paths.Sliceable.GetPath((SliceableType)2));
        Assert.Throws<KeyNotFoundException>(() => Paths.Client.Get(ClientType.None));
    }

    [Fact]
    public void ComposedPathsReadAsTheContentLayout()
    {
        // Expected paths are written out in full because the enum name often differs from the file
        // name: Menu becomes MainMenu and Simple becomes yellow.
        Assert.Equal("Prefabs/Gui/Screens/Gui_Screens_MainMenu", Paths.Screens.GetScreenPath(ScreenType.Menu));
        Assert.Equal("Prefabs/Gui/Screens/Gui_Screens_Game_backward_forward", Paths.Screens.GetGameScreenPath(GameScreenMode.BackwardForward));
        Assert.Equal("Prefabs/Gui/Screens/Gui_Screens_Game_default", Paths.Screens.GetGameScreenPath(GameScreenMode.Default));
        Assert.Equal("Prefabs/Gui/Popups/Gui_Popups_NoInternet_game", Paths.Popups.Get(PopupType.NoInternet));
        Assert.Equal("Prefabs/Gui/Screens/Reward/Gui_Screens_Reward_chestOrange", Paths.Lootbox.GetChest(ChestType.Orange));
        Assert.Equal("Data/Camera/Background/Data_Camera_Background_Info_yellow", Paths.Lootbox.GetCameraBackgroundInfo(LootboxType.Simple));
        Assert.Equal("Prefabs/Gui/Screens/Reward/Cards/Gui_Screens_Reward_Cards_money", Paths.Lootbox.GetMoneyCard(ScreenType.Reward));
        Assert.Equal("Prefabs/Gui/Screens/Reward/Cards/Gui_Screens_Reward_Cards_sword", Paths.Lootbox.GetSwordCard());
        Assert.Equal("Prefabs/SceneShop/Clients/SceneShop_Clients_Man_alien", Paths.Client.Get(ClientType.ManAlien));
        Assert.Equal("Prefabs/Grinder/Grinder_triangle_00", Paths.Grinder.GetPath(GrinderType.Triangle));
        Assert.Equal("Prefabs/Sliceable/Objects/Sliceable_Objects_Guitar_acoustic_00", Paths.Sliceable.GetPath(SliceableType.AcousticGuitar));
        Assert.Equal("Prefabs/Sliceable/Food/Sliceable_Food_Watermelon_one", Paths.Sliceable.GetPath(SliceableType.OneWatermelon));
    }

    [Fact]
    public void CheckedArgumentsAreRefusedByName()
    {
        // These methods check their argument, so the exception differs from the
        // KeyNotFoundException of a plain lookup. The parameter name is compared too, so renaming
        // the parameter breaks this test.
        Assert.Equal("screenType", Assert.Throws<ArgumentOutOfRangeException>(() => Paths.Lootbox.GetMoneyCard(ScreenType.Result)).ParamName);
        Assert.Equal("gameScreenMode", Assert.Throws<ArgumentOutOfRangeException>(() => Paths.Screens.GetGameScreenPath(GameScreenMode.None)).ParamName);
    }

    [Fact]
    public void MiniGameKindsHaveOnePathButWatermelonTwo()
    {
        foreach (var (kind, paths) in Paths.MiniGameCut.SliceableObjects)
        {
            // The enum name appears in both the folder and the file, so renaming a member changes
            // the path expected for it.
            string root = $"Prefabs/Sliceable/MiniGameCut/{kind}/Sliceable_MiniGameCut_{kind}_";
            // The comparison is by order as well as content, so the watermelon paths must be
            // listed as 00 and then 01.
            string[] expected = kind == MiniGameSliceableType.Watermelon ? [root + "00", root + "01"] : [root + "00"];
            Assert.Equal(expected, paths);
        }
    }
}

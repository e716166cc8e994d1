/*
 * Gives the cut stage's groups, its single object kinds and the mini game's objects three separate
 * numberings. A number is meaningful in its own enum alone: 4 is Watermelons as a group, WoodDark
 * as a kind and Blueberries in the mini game. None is 0 in all three, so a field left at its
 * default reads as None.
 */
namespace Anvilory.Game.Core.Cut;

/// <summary>Group of objects of one cut stage.</summary>
public enum SliceableGroupType
{
    None = 0,
    Barrels = 1,
    Branches = 2,
    Coconuts = 3,
    Watermelons = 4,
    Pillows = 5,
    Rolls = 6,
    SlimBamboo = 7,
    Woods = 8,
    PillowsOnBoard = 9,
    Palms = 10,
    PipesCollections = 11,
    MusicalInstruments = 12,
}

/// <summary>One kind of sliceable object of the cut stage; 1 to 3 are unused.</summary>
public enum SliceableType
{
    None = 0,
    WoodDark = 4,
    WoodMiddle = 5,
    WoodLight = 6,
    Mat = 7,
    BarrelBrown = 8,
    BarrelGray = 9,
    BarrelGreen = 10,
    BarrelOrange = 11,
    BarrelRed = 12,
    BambooSlimBrownLong = 13,
    BambooSlimBrownMiddleTop = 14,
    BambooSlimBrownMiddleBottom = 15,
    BambooSlimBrownSmall = 16,
    BambooSlimGreenLong = 17,
    BambooSlimGreenMiddle = 18,
    BambooSlimGreenSmall = 19,
    BranchLong = 20,
    BranchMiddle = 21,
    BranchSmallFat = 22,
    BranchSmallSlim = 23,
    PillowsWhite = 24,
    MatBoardThree = 25,
    MatBoardFour = 26,
    MatBoardFive = 27,
    PalmLong = 28,
    PalmSmall = 29,
    PipesCollection00 = 30,
    AcousticGuitar = 31,
    ThreeCoconuts = 32,
    OneWatermelon = 33,
    /// <summary>
    /// Numbered apart from PipesCollection00, which is 30, so a range test from 30 to 36 would also
    /// take in AcousticGuitar, ThreeCoconuts and OneWatermelon.
    /// </summary>
    PipesCollection01 = 34,
    PipesCollection02 = 35,
    PipesCollection03 = 36,
}

/// <summary>Object thrown in the cutting mini game.</summary>
public enum MiniGameSliceableType
{
    None = 0,
    Watermelon = 1,
    Coconut = 2,
    Cherry = 3,
    Blueberries = 4,
    Blackberry = 5,
    Raspberries = 6,
    Banana = 7,
    Zucchini = 8,
    Pumpkin = 9,
    Pomelo = 10,
    Durian = 11,
    Pepper = 12,
}

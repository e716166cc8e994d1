namespace Anvilory.Game.Core.Blade;

/// <summary>Family of a blade shape.</summary>
public enum SwordType
{
    None = 0,
    Sword = 1,
    Axe = 2,
    Pole = 3,
}

/// <summary>Quality of a sword in the collections.</summary>
public enum CollectionSwordQuality
{
    None = 0,
    Simple = 1,
    Rare = 2,
    Exclusive = 3,
}

/// <summary>Material of a finished sword.</summary>
public enum SwordMaterialType
{
    None = 0,
    M_01 = 1,
    M_02 = 2,
    M_03 = 3,
    M_04 = 4,
    M_05 = 5,
    M_06 = 6,
    M_07 = 7,
    M_08 = 8,
    M_09 = 9,
    M_10 = 10,
    M_11 = 11,
    M_12 = 12,
    M_13 = 13,
    M_14 = 14,
    M_15 = 15,
    M_16 = 16,
}

namespace Anvilory.Game.Core.Data;

/// <summary>Chest given after a result.</summary>
public enum LootboxType
{
    None = 0,
    Simple = 1,
    Big = 2,
}

/// <summary>Look of a chest on the chest screen.</summary>
public enum ChestType
{
    None = 0,
    White = 1,
    Blue = 2,
    Orange = 3,
}

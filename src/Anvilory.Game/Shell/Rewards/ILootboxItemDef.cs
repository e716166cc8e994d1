namespace Anvilory.Game.Shell.Rewards;

/// <summary>A reward a chest can hold; stored inside the lootbox data, one object serving every chest drawn from its entry.</summary>
public interface ILootboxItemDef
{
    /// <summary>False when the item has nothing left to give (for example every sword of its quality is unlocked).</summary>
    bool CanBeGiven();
}

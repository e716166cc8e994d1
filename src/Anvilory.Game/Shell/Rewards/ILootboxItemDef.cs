using Anvilory.Engine;

namespace Anvilory.Game.Shell.Rewards;

/// <summary>A reward a chest can hold; stored inside the lootbox data, one object serving every chest drawn from its entry.</summary>
public interface ILootboxItemDef
{
    /// <summary>False when the item has nothing left to give (for example every sword of its quality is unlocked).</summary>
    bool CanBeGiven();

    /// <summary>Hands the reward to the player and remembers what was given.</summary>
    void Give();

    /// <summary>The card template showing what was given; the caller instantiates a copy.</summary>
    /// <exception cref="InvalidOperationException">Nothing has been given yet.</exception>
    GameObject CreateRewardCard();

    /// <summary>"money_N" or "sword_ID" for analytics.</summary>
    /// <exception cref="InvalidOperationException">Nothing has been given yet.</exception>
    string GetDescription();
}

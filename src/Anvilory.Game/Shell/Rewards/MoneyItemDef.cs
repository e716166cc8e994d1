namespace Anvilory.Game.Shell.Rewards;

/// <summary>Money worth a share of the level's maximum cut-stage money; always available.</summary>
public sealed class MoneyItemDef : ILootboxItemDef
{
    [SerializeField] private float levelMaxMoneyMultiplier;

    public float LevelMaxMoneyMultiplier => levelMaxMoneyMultiplier;

    public bool CanBeGiven() => true;
}

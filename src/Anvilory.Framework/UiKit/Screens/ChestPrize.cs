namespace Anvilory.Framework.UiKit.Screens;

/// <summary>Kind of a chest-room prize.</summary>
public enum ChestPrizeType
{
    Regular = 0,
    Best = 1,
}

/// <summary>One prize of the chest room: its kind, picture, amount (0 when not an amount) and the caller's own data.</summary>
public sealed class ChestPrize
{
    public ChestPrizeType chestPrizeType;
    public Sprite? prizeSprite;
    public int prizeValue;
    public object? prizeCustomData;

    public ChestPrize(ChestPrizeType chestPrizeType, Sprite? prizeSprite, int prizeValue, object? prizeCustomData)
    {
        this.chestPrizeType = chestPrizeType;
        this.prizeSprite = prizeSprite;
        this.prizeValue = prizeValue;
        this.prizeCustomData = prizeCustomData;
    }
}

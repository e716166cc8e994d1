namespace Anvilory.Game.Core.Data;

/// <summary>Labels of chest kinds for the UA tools.</summary>
public static class LootboxTypeExtension
{
    public static string GetRussian(this LootboxType lootboxType) => lootboxType switch
    {
        LootboxType.None => "Нет",
        LootboxType.Simple => "Простой",
        LootboxType.Big => "Большой",
        _ => throw new ArgumentOutOfRangeException(nameof(lootboxType)),
    };
}

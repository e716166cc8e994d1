namespace Anvilory.Game.Core.Blade;

/// <summary>Operations on collection qualities.</summary>
public static class CollectionSwordQualityExtension
{
    /// <summary>The quality unlocked first in every collection.</summary>
    public const CollectionSwordQuality Lowest = CollectionSwordQuality.Simple;

    /// <summary>Simple → Rare → Exclusive; anything else (the last included) gives None.</summary>
    public static CollectionSwordQuality GetNext(this CollectionSwordQuality quality) => quality switch
    {
        CollectionSwordQuality.Simple => CollectionSwordQuality.Rare,
        CollectionSwordQuality.Rare => CollectionSwordQuality.Exclusive,
        _ => CollectionSwordQuality.None,
    };
}

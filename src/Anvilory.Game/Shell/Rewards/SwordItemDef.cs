using Anvilory.Game.Core;

namespace Anvilory.Game.Shell.Rewards;

/// <summary>The next locked sword of a quality in the selected collection.</summary>
public sealed class SwordItemDef : ILootboxItemDef
{
    [SerializeField] private CollectionSwordQuality swordQuality;

    public CollectionSwordQuality SwordQuality => swordQuality;

    // TODO: false once every sword of the quality in the selected collection is unlocked (needs the collections service).
    public bool CanBeGiven() => true;
}

namespace Anvilory.Game.Shell.Ua.Appliers;

/// <summary>A renderer's shared material in one slot, without copying it.</summary>
internal static class UaMaterialSlot
{
    public static Material? Get(Renderer? renderer, int slot)
    {
        if (renderer == null)
        {
            return null;
        }

        ReadOnlySpan<Material?> slots = renderer.MaterialSlots;
        Material? material = slot < slots.Length ? slots[slot] : null;
        return material == null ? null : material;
    }
}

namespace Anvilory.Game.Core.Cut;

/// <summary>Finds where a rebounding blade scraped an object. No mark is drawn there; the point is the answer.</summary>
public static class SliceableDecal
{
    public static readonly RaycastHit[] HitsBuffer = new RaycastHit[16];

    /// <summary>
    /// Sweeps a box of the sword's size along its right axis, from just before the blade, and returns the first hit on a
    /// sliceable part of <paramref name="target"/>; false when none.
    /// </summary>
    public static bool TryPlaceDecal(GameObject target, SwordCut swordCut, Color decalColor, out Vector3 point)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(swordCut);
        point = default;
        if (swordCut.SwordCollider is not BoxCollider box)
        {
            return false;
        }

        Transform t = swordCut.Transform;
        Vector3 size = box.Size;
        // The sword sits at the blade's middle: the swept box starts one blade width before it, level with it.
        Vector3 centre = t.TransformPoint(box.Center) - size.X * t.Right;
        int count = Physics.BoxCastNonAlloc(centre, size / 2f, t.Right, HitsBuffer, t.Rotation);
        for (int i = 0; i < count; i++)
        {
            Collider hit = HitsBuffer[i].Collider;
            if (hit == null)
            {
                continue;
            }

            Sliceable? part = hit.GetComponentInParent<Sliceable>();
            if (part != null && part.GameObject == target)
            {
                point = HitsBuffer[i].Point;
                return true;
            }
        }

        return false;
    }

    public static bool TryPlaceDecal(GameObject target, SwordCut swordCut, Color decalColor) => TryPlaceDecal(target, swordCut, decalColor, out _);
}

/*
 * Holds a box as its two corners and answers overlap, union and ray questions, with Min expected
 * to be no greater than Max on each axis.
 */
namespace Anvilory.Engine.Physics;

/// <summary>World-aligned box used by the broad phase and the queries.</summary>
internal struct Aabb
{
    public Vector3 Min;
    public Vector3 Max;

    public Aabb(Vector3 min, Vector3 max)
    {
        Min = min;
        Max = max;
    }

    public readonly Vector3 Center => (Min + Max) * 0.5f;

    public readonly Vector3 Extents => (Max - Min) * 0.5f;

    public static Aabb FromCenter(Vector3 center, Vector3 extents) => new(center - extents, center + extents);

    /// <summary>
    /// Bounds are inclusive, so boxes that only touch count as overlapping.
    /// </summary>
    public readonly bool Overlaps(in Aabb other) =>
        Min.X <= other.Max.X && Max.X >= other.Min.X &&
        Min.Y <= other.Max.Y && Max.Y >= other.Min.Y &&
        Min.Z <= other.Max.Z && Max.Z >= other.Min.Z;

    public readonly Aabb Union(in Aabb other) => new(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    public readonly Aabb Expanded(float margin) => new(Min - new Vector3(margin), Max + new Vector3(margin));

    /// <summary>Entry and exit distances of a ray (unit or not) through the box; false when it misses.</summary>
    public readonly bool RayInterval(Vector3 origin, Vector3 direction, out float tEnter, out float tExit)
    {
        // Starts with the whole line and narrows it by one pair of planes per axis. Distances are
        // in multiples of the direction: from 0 with d = 2, a 2..4 slab gives 1 to 2. A box behind
        // the origin yields negative values and still returns true.
        tEnter = float.NegativeInfinity;
        tExit = float.PositiveInfinity;
        for (int i = 0; i < 3; i++)
        {
            float o = origin[i];
            float d = direction[i];
            float lo = Min[i];
            float hi = Max[i];
            // A ray parallel to the slab cannot be divided by d; it misses if it starts outside
            // and otherwise leaves the interval unchanged.
            if (MathF.Abs(d) < 1e-12f)
            {
                if (o < lo || o > hi)
                {
                    return false;
                }

                continue;
            }

            float t1 = (lo - o) / d;
            float t2 = (hi - o) / d;
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
            }

            tEnter = MathF.Max(tEnter, t1);
            tExit = MathF.Min(tExit, t2);
            if (tEnter > tExit)
            {
                return false;
            }
        }

        return true;
    }
}

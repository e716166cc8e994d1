/*
 * Answers spatial questions by walking all colliders, filtering them with accept, and testing
 * cheap bounds ahead of exact shapes where it can. It reads Shape, not the Work shape used inside
 * a step, and changes no simulation state. The caller's result list is cleared and refilled. Rays
 * have a direct test, whereas a moving box is sampled along its path by Sweep and then narrowed
 * down by halving.
 */
namespace Anvilory.Engine.Physics;

/// <summary>Ray casts, box sweeps and overlap tests against the colliders' current shapes.</summary>
internal sealed partial class Simulation
{
    private const int MaxSweepSamples = 256;
    /// <summary>
    /// Each halving cuts the uncertain stretch in two, so 14 divide it by 16384: 0.5 m shrinks to
    /// about 0.03 mm.
    /// </summary>
    private const int SweepRefinements = 14;

    /// <summary>Every collider the ray enters within maxDistance, nearest first. direction must be unit length.</summary>
    public void RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, Func<SimCollider, bool> accept, List<QueryHit> hits)
    {
        hits.Clear();
        foreach (SimCollider c in Colliders)
        {
            if (!accept(c))
            {
                continue;
            }

            Aabb bounds = c.Shape.Bounds();
            // An exit below 0 means the bounds lie behind the origin; an enter beyond maxDistance
            // means they are out of reach.
            if (!bounds.RayInterval(origin, direction, out float enter, out float exit) || exit < 0f || enter > maxDistance)
            {
                continue;
            }

            if (ShapeMath.Raycast(c.Shape, origin, direction, maxDistance, out float distance, out Vector3 normal))
            {
                hits.Add(new QueryHit(c, distance, origin + direction * distance, normal));
            }
        }

        hits.Sort((a, b) => a.Distance.CompareTo(b.Distance));
    }

    /// <summary>Every collider an oriented box meets when moved along direction (unit length) up to maxDistance, nearest first; colliders it starts in report distance 0.</summary>
    public void SweepAll(in WorldShape shape, Vector3 direction, float maxDistance, Func<SimCollider, bool> accept, List<QueryHit> hits)
    {
        hits.Clear();
        // The box does not turn while it moves, so one value serves every target.
        Vector3 reach = shape.Bounds().Extents;
        foreach (SimCollider c in Colliders)
        {
            if (accept(c) && Sweep(shape, reach, direction, maxDistance, c, out QueryHit hit))
            {
                hits.Add(hit);
            }
        }

        hits.Sort((a, b) => a.Distance.CompareTo(b.Distance));
    }

    /// <summary>Every collider overlapping the shape.</summary>
    public void OverlapAll(in WorldShape shape, Func<SimCollider, bool> accept, List<SimCollider> found)
    {
        found.Clear();
        Aabb bounds = shape.Bounds();
        foreach (SimCollider c in Colliders)
        {
            if (accept(c) && bounds.Overlaps(c.Shape.Bounds()) && Narrowphase.Overlap(shape, c.Shape))
            {
                found.Add(c);
            }
        }
    }

    /// <summary>
    /// Tests one target in four stages: touch at the start, the stretch where bounds meet, samples
    /// along it, and halving around the first overlap.
    /// </summary>
    private static bool Sweep(in WorldShape shape, Vector3 reach, Vector3 direction, float maxDistance, SimCollider target, out QueryHit hit)
    {
        hit = default;
        var m = default(Manifold);
        if (Narrowphase.Collide(shape, target.Shape, ref m))
        {
            // The box has not moved yet, so there is no impact side and the normal simply opposes
            // the motion.
            hit = new QueryHit(target, 0f, Deepest(m).Point, -direction);
            return true;
        }

        // Only the stretch where the moving box's bounds cross the target's can hold the first touch.
        Aabb b = target.Shape.Bounds();
        // Growing the target's bounds by the box's half size lets the moving box be treated as a
        // single point, its centre.
        var grown = new Aabb(b.Min - reach, b.Max + reach);
        if (!grown.RayInterval(shape.Center, direction, out float t0, out float t1))
        {
            return false;
        }

        t0 = MathF.Max(t0, 0f);
        t1 = MathF.Min(t1, maxDistance);
        // Covers targets behind the start as well as those too far off: an interval of -3 to -1
        // becomes 0 to -1 and is rejected.
        if (t0 > t1)
        {
            return false;
        }

        // Half the thinner shape's thickness, but at least 1 mm, so flat shapes do not lead to
        // tiny steps.
        float step = MathF.Max(0.5f * MathF.Min(shape.MinThickness, target.Shape.MinThickness), 1e-3f);
        // Long paths get longer steps instead of more samples: 51.2 m at 0.05 would take 1024, so
        // the step becomes 0.2.
        step = MathF.Max(step, (t1 - t0) / MaxSweepSamples);
        float before = t0;
        float found = -1f;
        int samples = (int)MathF.Ceiling((t1 - t0) / step);
        for (int i = 0; i <= samples; i++)
        {
            // The last sample is held at t1. When t0 equals t1, there is still one test.
            float at = MathF.Min(t0 + i * step, t1);
            if (Narrowphase.Overlap(shape.Moved(shape.Center + direction * at, shape.Rotation), target.Shape))
            {
                found = at;
                break;
            }

            before = at;
        }

        // Distances start at 0 or more, so -1 can only mean that no sample overlapped.
        if (found < 0f)
        {
            return false;
        }

        for (int i = 0; i < SweepRefinements; i++)
        {
            // found always overlaps, and before is the last clear distance. If the very first
            // sample hit, both are equal and halving changes nothing.
            float mid = 0.5f * (before + found);
            if (Narrowphase.Overlap(shape.Moved(shape.Center + direction * mid, shape.Rotation), target.Shape))
            {
                found = mid;
            }
            else
            {
                before = mid;
            }
        }

        // Contact data needs an overlap, so it is taken at found, while the reported distance is
        // before, on the clear side.
        Narrowphase.Collide(shape.Moved(shape.Center + direction * found, shape.Rotation), target.Shape, ref m);
        ContactData contact = Deepest(m);
        // Manifold normals point from the moving box to the target, so the average is negated to
        // face the box. With no points, the reverse of the motion stands in.
        hit = new QueryHit(target, before, contact.Point, m.Count > 0 ? -m.AverageNormal() : -direction);
        return true;
    }

    /// <summary>
    /// An empty manifold gives a default contact, and the earlier point wins when depths are equal.
    /// </summary>
    private static ContactData Deepest(in Manifold m)
    {
        ContactData best = m.Count > 0 ? m.Points[0] : default;
        for (int i = 1; i < m.Count; i++)
        {
            if (m.Points[i].Depth > best.Depth)
            {
                best = m.Points[i];
            }
        }

        return best;
    }
}

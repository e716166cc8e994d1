/*
 * Finds trigger overlaps at the end of a step and turns overlaps and contacts into enter, stay and
 * exit events. FindTriggers gives every collider bounds over its motion; SweepAndPrune hands
 * candidate pairs to AddTriggerPair, which filters them, tests them with SweptOverlap and stores
 * hits under their PairKey. RaiseEvents compares this step's pairs with the last step's and
 * appends to Events. FindTriggers must run once per step, before RaiseEvents, because it swaps the
 * two trigger sets.
 */
namespace Anvilory.Engine.Physics;

/// <summary>Trigger overlaps over the whole step's motion, and the enter/stay/exit bookkeeping for triggers and collisions.</summary>
internal sealed partial class Simulation
{
    private const int MaxTriggerSamples = 64;

    private Dictionary<long, (SimCollider A, SimCollider B)> triggers = [];
    private Dictionary<long, (SimCollider A, SimCollider B)> previousTriggers = [];
    private Dictionary<long, (SimCollider A, SimCollider B)> previousCollisions = [];
    private Action<SimCollider, SimCollider>? triggerVisitor;

    private void FindTriggers()
    {
        (previousTriggers, triggers) = (triggers, previousTriggers);
        // After the swap this is the set from two steps ago, emptied so that its storage is
        // reused.
        triggers.Clear();
        bool anyTrigger = false;
        foreach (SimCollider c in Colliders)
        {
            // Covers the start and end poses, so a collider that passes right through a trigger
            // within one step is still a candidate.
            c.Bounds = c.StartShape.Bounds().Union(c.Shape.Bounds());
            anyTrigger |= c.IsTrigger;
        }

        // With no triggers the set stays empty, and RaiseEvents still ends last step's pairs.
        if (anyTrigger)
        {
            SweepAndPrune(triggerVisitor ??= AddTriggerPair);
        }
    }

    private void AddTriggerPair(SimCollider a, SimCollider b)
    {
        if ((!a.IsTrigger && !b.IsTrigger) || (a.Body == null && b.Body == null))
        {
            return;
        }

        // Colliders of one body, or of bodies welded into one solver body, do not trigger each
        // other.
        if (a.Body != null && b.Body != null && a.Body.SolverIndex == b.Body.SolverIndex)
        {
            return;
        }

        long key = PairKey(a, b);
        if (IgnoredPairs.Contains(key) || !SweptOverlap(a, b))
        {
            return;
        }

        triggers[key] = (a, b);
    }

    /// <summary>Samples both colliders' motion over the step finely enough that neither can step over the other.</summary>
    private static bool SweptOverlap(SimCollider a, SimCollider b)
    {
        Vector3 relative = (a.Shape.Center - a.StartShape.Center) - (b.Shape.Center - b.StartShape.Center);
        float motion = relative.Length() +
            AngleBetween(a.StartShape.Rotation, a.Shape.Rotation) * a.Shape.BoundingRadius +
            AngleBetween(b.StartShape.Rotation, b.Shape.Rotation) * b.Shape.BoundingRadius;
        float thickness = MathF.Max(MathF.Min(a.Shape.MinThickness, b.Shape.MinThickness), 0.005f);
        // Samples lie at most half the smaller thickness apart until the cap widens them: motion 2
        // and thickness 0.5 give 2 / 0.25 = 8. No motion gives one sample, at the end pose.
        int samples = Math.Clamp((int)MathF.Ceiling(motion / (0.5f * thickness)), 1, MaxTriggerSamples);
        for (int i = samples; i >= 1; i--)
        {
            float f = i / (float)samples;
            if (Narrowphase.Overlap(Interpolate(a.StartShape, a.Shape, f), Interpolate(b.StartShape, b.Shape, f)))
            {
                return true;
            }
        }

        return false;
    }

    private void RaiseEvents()
    {
        foreach (var (key, pair) in triggers)
        {
            var kind = previousTriggers.ContainsKey(key) ? SimEventKind.TriggerStay : SimEventKind.TriggerEnter;
            Events.Add(new SimEvent(kind, pair.A, pair.B, default, Vector3.Zero));
        }

        foreach (var (key, pair) in previousTriggers)
        {
            // A pair with a removed collider is dropped without an exit event.
            if (!triggers.ContainsKey(key) && pair.A.Registered && pair.B.Registered)
            {
                Events.Add(new SimEvent(SimEventKind.TriggerExit, pair.A, pair.B, default, Vector3.Zero));
            }
        }

        foreach (var (key, contact) in touching)
        {
            var kind = previousCollisions.ContainsKey(key) ? SimEventKind.CollisionStay : SimEventKind.CollisionEnter;
            Events.Add(new SimEvent(kind, contact.A, contact.B, contact.Manifold, contact.RelativeVelocity));
        }

        restingContacts.Clear();
        foreach (var (key, pair) in previousCollisions)
        {
            if (!touching.ContainsKey(key) && pair.A.Registered && pair.B.Registered)
            {
                // A pair held by sleep gets no exit and is carried into previousCollisions, so
                // touching again later counts as a stay, not an enter.
                if (HeldBySleep(pair.A, pair.B))
                {
                    restingContacts.Add((key, pair));
                    continue;
                }

                Events.Add(new SimEvent(SimEventKind.CollisionExit, pair.A, pair.B, default, Vector3.Zero));
            }
        }

        previousCollisions.Clear();
        foreach (var (key, contact) in touching)
        {
            previousCollisions[key] = (contact.A, contact.B);
        }

        foreach (var (key, pair) in restingContacts)
        {
            previousCollisions[key] = pair;
        }
    }
}

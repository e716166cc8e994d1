namespace Anvilory.Engine.Physics;

/// <summary>
/// World settings and queries. Queries read every collider where its transform stands at the call and report hits
/// nearest first. Layer masks select by <see cref="GameObject.Layer"/> bit. Main thread only.
/// </summary>
public static class Physics
{
    public const int IgnoreRaycastLayer = 1 << 2;
    public const int DefaultRaycastLayers = ~IgnoreRaycastLayer;
    public const int AllLayers = ~0;

    private static readonly List<QueryHit> hits = [];
    private static readonly List<SimCollider> found = [];

    /// <summary>World gravity in metres per second squared; (0, -9.81, 0) by default.</summary>
    public static Vector3 Gravity
    {
        get => PhysicsWorld.Gravity;
        set => PhysicsWorld.Gravity = value;
    }

    /// <summary>Whether queries report triggers when a query says <see cref="QueryTriggerInteraction.UseGlobal"/>; true by default.</summary>
    public static bool QueriesHitTriggers { get; set; } = true;

    /// <summary>Steps the world by hand (as the frame loop does once per fixed step).</summary>
    public static void Simulate(float step) => PhysicsWorld.Step(step);

    /// <summary>Makes queries and the next step see transform writes made since the last step (queries do this themselves).</summary>
    public static void SyncTransforms() => PhysicsWorld.SyncForQuery();

    /// <summary>Stops (or restores) contacts and trigger callbacks between two colliders.</summary>
    public static void IgnoreCollision(Collider a, Collider b, bool ignore = true)
    {
        long key = Simulation.PairKey(a.Sim, b.Sim);
        if (ignore)
        {
            PhysicsWorld.Simulation.IgnoredPairs.Add(key);
        }
        else
        {
            PhysicsWorld.Simulation.IgnoredPairs.Remove(key);
        }
    }

    public static bool GetIgnoreCollision(Collider a, Collider b) => PhysicsWorld.Simulation.IgnoredPairs.Contains(Simulation.PairKey(a.Sim, b.Sim));

    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        Raycast(origin, direction, out _, maxDistance, layerMask, triggers);

    /// <summary>The nearest collider along the ray within maxDistance; a ray starting inside a collider does not hit it.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        hit = default;
        if (!TryNormalize(direction, out Vector3 dir))
        {
            return false;
        }

        PhysicsWorld.SyncForQuery();
        PhysicsWorld.Simulation.RaycastAll(origin, dir, maxDistance, Filter(layerMask, triggers), hits);
        if (hits.Count == 0)
        {
            return false;
        }

        hit = ToHit(hits[0]);
        return true;
    }

    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        Raycast(ray.Origin, ray.Direction, out hit, maxDistance, layerMask, triggers);

    public static RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        if (!TryNormalize(direction, out Vector3 dir))
        {
            return [];
        }

        PhysicsWorld.SyncForQuery();
        PhysicsWorld.Simulation.RaycastAll(origin, dir, maxDistance, Filter(layerMask, triggers), hits);
        return ToArray(hits);
    }

    public static RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        RaycastAll(ray.Origin, ray.Direction, maxDistance, layerMask, triggers);

    /// <summary>The first collider met by a box (half extents, orientation) moved along direction; colliders it starts in count at distance 0.</summary>
    public static bool BoxCast(Vector3 center, Vector3 halfExtents, Vector3 direction, out RaycastHit hit, Quaternion? orientation = null, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        hit = default;
        if (!Sweep(center, halfExtents, direction, orientation, maxDistance, layerMask, triggers) || hits.Count == 0)
        {
            return false;
        }

        hit = ToHit(hits[0]);
        return true;
    }

    /// <summary>Every collider met by the moving box, nearest first.</summary>
    public static RaycastHit[] BoxCastAll(Vector3 center, Vector3 halfExtents, Vector3 direction, Quaternion? orientation = null, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        Sweep(center, halfExtents, direction, orientation, maxDistance, layerMask, triggers) ? ToArray(hits) : [];

    /// <summary>As <see cref="BoxCastAll"/>, into the caller's buffer: the nearest hits that fit, and their count.</summary>
    public static int BoxCastNonAlloc(Vector3 center, Vector3 halfExtents, Vector3 direction, RaycastHit[] results, Quaternion? orientation = null, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        ArgumentNullException.ThrowIfNull(results);
        if (!Sweep(center, halfExtents, direction, orientation, maxDistance, layerMask, triggers))
        {
            return 0;
        }

        int count = Math.Min(results.Length, hits.Count);
        for (int i = 0; i < count; i++)
        {
            results[i] = ToHit(hits[i]);
        }

        return count;
    }

    public static Collider[] OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion? orientation = null, int layerMask = AllLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        Overlap(WorldShape.Box(center, orientation ?? Quaternion.Identity, halfExtents), layerMask, triggers);

    public static Collider[] OverlapSphere(Vector3 position, float radius, int layerMask = AllLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        Overlap(WorldShape.Sphere(position, radius), layerMask, triggers);

    private static bool Sweep(Vector3 center, Vector3 halfExtents, Vector3 direction, Quaternion? orientation, float maxDistance, int layerMask, QueryTriggerInteraction triggers)
    {
        hits.Clear();
        if (!TryNormalize(direction, out Vector3 dir))
        {
            return false;
        }

        PhysicsWorld.SyncForQuery();
        WorldShape box = WorldShape.Box(center, orientation ?? Quaternion.Identity, halfExtents);
        PhysicsWorld.Simulation.SweepAll(box, dir, maxDistance, Filter(layerMask, triggers), hits);
        return true;
    }

    private static Collider[] Overlap(WorldShape shape, int layerMask, QueryTriggerInteraction triggers)
    {
        PhysicsWorld.SyncForQuery();
        PhysicsWorld.Simulation.OverlapAll(shape, Filter(layerMask, triggers), found);
        var result = new Collider[found.Count];
        for (int i = 0; i < result.Length; i++)
        {
            result[i] = (Collider)found[i].Owner!;
        }

        return result;
    }

    private static Func<SimCollider, bool> Filter(int layerMask, QueryTriggerInteraction triggers)
    {
        bool hitTriggers = triggers == QueryTriggerInteraction.Collide || (triggers == QueryTriggerInteraction.UseGlobal && QueriesHitTriggers);
        return c => (layerMask & (1 << c.Layer)) != 0 && (hitTriggers || !c.IsTrigger) && c.Owner is Collider;
    }

    private static bool TryNormalize(Vector3 v, out Vector3 unit)
    {
        float len = v.Length();
        unit = len > 1e-12f ? v / len : Vector3.Zero;
        return len > 1e-12f;
    }

    private static RaycastHit ToHit(QueryHit h) => new()
    {
        Collider = (Collider)h.Collider.Owner!,
        Distance = h.Distance,
        Point = h.Point,
        Normal = h.Normal,
    };

    private static RaycastHit[] ToArray(List<QueryHit> list)
    {
        var result = new RaycastHit[list.Count];
        for (int i = 0; i < result.Length; i++)
        {
            result[i] = ToHit(list[i]);
        }

        return result;
    }
}

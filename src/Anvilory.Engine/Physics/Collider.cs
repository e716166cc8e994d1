namespace Anvilory.Engine.Physics;

/// <summary>
/// A shape that takes part in physics while enabled and its object is active (leaving the world raises no exit callback).
/// Its pose and size are read from the transform at every physics step and query; a collider on or below an object
/// with a <see cref="Rigidbody"/> moves with that body. Main thread only.
/// </summary>
public abstract class Collider : Component
{
    [SerializeField]
    private bool enabled = true;

    [SerializeField]
    private bool isTrigger;

    [SerializeField]
    private PhysicsMaterial? material;

    private int cachedPoseVersion = -1;
    private int cachedShapeVersion = -1;
    private WorldShape cachedShape;
    private int shapeVersion;

    protected Collider()
    {
        Sim.Owner = this;
        PhysicsWorld.Register(this);
    }

    public bool Enabled
    {
        get => enabled;
        set => enabled = value;
    }

    /// <summary>A trigger reports overlaps through trigger callbacks and pushes nothing.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set => isTrigger = value;
    }

    /// <summary>Shared surface response; null uses friction 0.6 and no bounce.</summary>
    public PhysicsMaterial? SharedMaterial
    {
        get => material;
        set => material = value;
    }

    /// <summary>The body this collider moves with: the nearest <see cref="Rigidbody"/> on its object or above it.</summary>
    public Rigidbody? AttachedRigidbody => GameObject.GetComponentInParent<Rigidbody>(includeInactive: true);

    /// <summary>The world-aligned box around the collider as its transform stands now.</summary>
    public Bounds Bounds
    {
        get
        {
            Aabb box = CurrentShape().Bounds();
            return new Bounds(box.Center, box.Extents * 2f);
        }
    }

    internal SimCollider Sim { get; } = new();

    /// <summary>Shape at the end of the last physics step this collider took part in (the start of its next sweep).</summary>
    internal WorldShape LastStepShape;

    internal bool HasLastStepShape;

    /// <summary>True while the collider is enabled on a live, active object.</summary>
    internal bool IsActive => enabled && !IsDestroyed && !PendingDestroy && GameObject.Live && !GameObject.PendingDestroy && GameObject.ActiveInHierarchy;

    /// <summary>The point of the collider nearest to <paramref name="position"/>; the position itself when inside.</summary>
    public Vector3 ClosestPoint(Vector3 position) => ShapeMath.ClosestPoint(CurrentShape(), position);

    /// <summary>Casts a ray against this collider alone.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance)
    {
        hit = default;
        if (!ShapeMath.Raycast(CurrentShape(), ray.Origin, ray.Direction, maxDistance, out float distance, out Vector3 normal))
        {
            return false;
        }

        hit = new RaycastHit { Collider = this, Distance = distance, Normal = normal, Point = ray.GetPoint(distance) };
        return true;
    }

    /// <summary>The primitive in world space, rebuilt only when the transform or a size changed.</summary>
    internal WorldShape CurrentShape()
    {
        int pose = Transform.PoseVersion;
        if (pose != cachedPoseVersion || shapeVersion != cachedShapeVersion || NeedsRebuild())
        {
            cachedShape = BuildShape();
            cachedPoseVersion = pose;
            cachedShapeVersion = shapeVersion;
        }

        return cachedShape;
    }

    /// <summary>Subclasses call this whenever a size or centre changes.</summary>
    protected void ShapeChanged() => shapeVersion++;

    /// <summary>Builds the world primitive from the transform and this collider's sizes.</summary>
    internal abstract WorldShape BuildShape();

    /// <summary>True when the shape depends on something other than the transform and the collider's own fields.</summary>
    internal virtual bool NeedsRebuild() => false;

    internal void SyncMaterial()
    {
        Sim.IsTrigger = isTrigger;
        Sim.Layer = GameObject.Layer;
        if (material != null)
        {
            Sim.Friction = material.DynamicFriction;
            Sim.Bounciness = material.Bounciness;
        }
        else
        {
            Sim.Friction = PhysicsMaterial.DefaultFriction;
            Sim.Bounciness = 0f;
        }
    }

    /// <summary>Largest absolute component of a scale, for radii under non-uniform scale.</summary>
    internal static float MaxAbs(float a, float b) => MathF.Max(MathF.Abs(a), MathF.Abs(b));
}

namespace Anvilory.Engine.Physics;

/// <summary>
/// A box in the object's local space (centre and size scale with the transform). Added to an object with a mesh, the
/// centre and size start as the mesh's local bounds, taken when they are first read or set or at the first physics step.
/// </summary>
public sealed class BoxCollider : Collider
{
    [SerializeField]
    private Vector3 center;

    [SerializeField]
    private Vector3 size = Vector3.One;

    [SerializeField]
    private bool fitted;

    /// <summary>
    /// The local bounds of an object's mesh, or null when it has none; set by the rendering side, which owns meshes.
    /// Left unset, new box colliders start as a unit cube at the origin.
    /// </summary>
    public static Func<GameObject, Bounds?>? DefaultBoundsProvider { get; set; }

    public Vector3 Center
    {
        get
        {
            FitOnce();
            return center;
        }
        set
        {
            FitOnce();
            center = value;
            ShapeChanged();
        }
    }

    public Vector3 Size
    {
        get
        {
            FitOnce();
            return size;
        }
        set
        {
            FitOnce();
            size = value;
            ShapeChanged();
        }
    }

    internal override WorldShape BuildShape()
    {
        FitOnce();
        Transform t = Transform;
        Vector3 scale = t.LossyScale;
        return WorldShape.Box(t.TransformPoint(center), t.Rotation, Vector3.Abs(size * scale) * 0.5f);
    }

    private void FitOnce()
    {
        if (fitted)
        {
            return;
        }

        fitted = true;
        if (DefaultBoundsProvider?.Invoke(GameObject) is Bounds bounds)
        {
            center = bounds.Center;
            size = bounds.Size;
            ShapeChanged();
        }
    }
}

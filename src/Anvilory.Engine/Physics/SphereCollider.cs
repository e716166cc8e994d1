namespace Anvilory.Engine.Physics;

/// <summary>A ball in the object's local space; its radius scales with the largest axis of the transform's scale.</summary>
public sealed class SphereCollider : Collider
{
    [SerializeField]
    private Vector3 center;

    [SerializeField]
    private float radius = 0.5f;

    public Vector3 Center
    {
        get => center;
        set
        {
            center = value;
            ShapeChanged();
        }
    }

    public float Radius
    {
        get => radius;
        set
        {
            radius = value;
            ShapeChanged();
        }
    }

    internal override WorldShape BuildShape()
    {
        Transform t = Transform;
        Vector3 s = t.LossyScale;
        return WorldShape.Sphere(t.TransformPoint(center), radius * MaxAbs(s.X, MaxAbs(s.Y, s.Z)));
    }
}

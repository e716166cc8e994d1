/*
 * Keeps the capsule's local sizes and turns them into a world shape on demand; each setter calls
 * ShapeChanged so that the cached shape in Collider is rebuilt at its next use.
 */
namespace Anvilory.Engine.Physics;

/// <summary>A capsule in the object's local space along axis <see cref="Direction"/> (0 x, 1 y, 2 z); height includes both caps.</summary>
public sealed class CapsuleCollider : Collider
{
    [SerializeField]
    private Vector3 center;

    [SerializeField]
    private float radius = 0.5f;

    [SerializeField]
    private float height = 2f;

    [SerializeField]
    private int direction = 1;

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

    public float Height
    {
        get => height;
        set
        {
            height = value;
            ShapeChanged();
        }
    }

    public int Direction
    {
        get => direction;
        set
        {
            // Rejected before storing, because BuildShape uses the value as a vector index.
            if (value is < 0 or > 2)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "The capsule axis is 0 (x), 1 (y) or 2 (z).");
            }

            direction = value;
            ShapeChanged();
        }
    }

    internal override WorldShape BuildShape()
    {
        Transform t = Transform;
        Vector3 s = Vector3.Abs(t.LossyScale);
        float along = s[direction];
        float across = direction switch
        {
            0 => MathF.Max(s.Y, s.Z),
            1 => MathF.Max(s.X, s.Z),
            _ => MathF.Max(s.X, s.Y),
        };
        // The radius follows the larger scale across the axis, and the height never drops below
        // both caps. With radius 0.5, height 2, the y axis and scale (3, 1, 1), the radius is 1.5
        // and the height rises from 2 to 3, a sphere.
        float r = radius * across;
        return WorldShape.Capsule(t.TransformPoint(center), t.Rotation, direction, r, MathF.Max(height * along, 2f * r));
    }
}

namespace Anvilory.Engine.Physics;

/// <summary>A collider's primitive placed in the world: a box (centre, rotation, half extents), a sphere, or a capsule (a segment with a radius).</summary>
internal struct WorldShape
{
    public ShapeKind Kind;
    public Vector3 Center;
    public Quaternion Rotation;
    public Vector3 HalfExtents;
    public float Radius;
    public float HalfSegment;
    public Vector3 AxisX;
    public Vector3 AxisY;
    public Vector3 AxisZ;

    /// <summary>Unit direction of a capsule's segment.</summary>
    public Vector3 SegmentAxis;

    public static WorldShape Box(Vector3 center, Quaternion rotation, Vector3 halfExtents)
    {
        var s = new WorldShape { Kind = ShapeKind.Box, Center = center, HalfExtents = Vector3.Abs(halfExtents) };
        s.SetRotation(rotation);
        return s;
    }

    public static WorldShape Sphere(Vector3 center, float radius)
    {
        var s = new WorldShape { Kind = ShapeKind.Sphere, Center = center, Radius = MathF.Abs(radius) };
        s.SetRotation(Quaternion.Identity);
        return s;
    }

    /// <summary>A capsule along local axis 0, 1 or 2, of full height (caps included).</summary>
    public static WorldShape Capsule(Vector3 center, Quaternion rotation, int axis, float radius, float height)
    {
        radius = MathF.Abs(radius);
        var s = new WorldShape
        {
            Kind = ShapeKind.Capsule,
            Center = center,
            Radius = radius,
            HalfSegment = MathF.Max(0f, MathF.Abs(height) * 0.5f - radius),
        };
        s.SetRotation(rotation);
        s.SegmentAxis = axis switch
        {
            0 => s.AxisX,
            2 => s.AxisZ,
            _ => s.AxisY,
        };
        return s;
    }

    public readonly Vector3 SegmentA => Center - SegmentAxis * HalfSegment;

    public readonly Vector3 SegmentB => Center + SegmentAxis * HalfSegment;

    public readonly Vector3 Axis(int i) => i switch
    {
        0 => AxisX,
        1 => AxisY,
        _ => AxisZ,
    };

    /// <summary>The smallest thickness of the shape: how far it may move before a sample could step over a thin obstacle.</summary>
    public readonly float MinThickness => Kind switch
    {
        ShapeKind.Box => 2f * MathF.Min(HalfExtents.X, MathF.Min(HalfExtents.Y, HalfExtents.Z)),
        _ => 2f * Radius,
    };

    /// <summary>Distance from the centre to the farthest point.</summary>
    public readonly float BoundingRadius => Kind switch
    {
        ShapeKind.Box => HalfExtents.Length(),
        ShapeKind.Sphere => Radius,
        _ => HalfSegment + Radius,
    };

    public readonly Aabb Bounds()
    {
        switch (Kind)
        {
            case ShapeKind.Box:
                var e = new Vector3(
                    MathF.Abs(AxisX.X) * HalfExtents.X + MathF.Abs(AxisY.X) * HalfExtents.Y + MathF.Abs(AxisZ.X) * HalfExtents.Z,
                    MathF.Abs(AxisX.Y) * HalfExtents.X + MathF.Abs(AxisY.Y) * HalfExtents.Y + MathF.Abs(AxisZ.Y) * HalfExtents.Z,
                    MathF.Abs(AxisX.Z) * HalfExtents.X + MathF.Abs(AxisY.Z) * HalfExtents.Y + MathF.Abs(AxisZ.Z) * HalfExtents.Z);
                return Aabb.FromCenter(Center, e);
            case ShapeKind.Sphere:
                return Aabb.FromCenter(Center, new Vector3(Radius));
            default:
                var r = new Vector3(Radius);
                Vector3 a = SegmentA;
                Vector3 b = SegmentB;
                return new Aabb(Vector3.Min(a, b) - r, Vector3.Max(a, b) + r);
        }
    }

    /// <summary>The same shape moved to another pose (capsule axis and box axes follow the rotation).</summary>
    public readonly WorldShape Moved(Vector3 center, Quaternion rotation)
    {
        WorldShape s = this;
        Quaternion delta = rotation * Quaternion.Inverse(Rotation);
        s.Center = center;
        s.SegmentAxis = Vector3.Normalize(Vector3.Transform(SegmentAxis == Vector3.Zero ? Vector3.UnitY : SegmentAxis, delta));
        s.SetRotation(rotation);
        return s;
    }

    private void SetRotation(Quaternion rotation)
    {
        Rotation = Quaternion.Normalize(rotation);
        AxisX = Vector3.Transform(Vector3.UnitX, Rotation);
        AxisY = Vector3.Transform(Vector3.UnitY, Rotation);
        AxisZ = Vector3.Transform(Vector3.UnitZ, Rotation);
    }
}

namespace Anvilory.Engine.Physics;

/// <summary>The simulation's record of one collider: its shape in the world now and at the start of the step, and how it responds.</summary>
internal sealed class SimCollider
{
    public object? Owner;
    public SimBody? Body;
    public bool IsTrigger;
    public int Layer;
    public float Friction = 0.6f;
    public float Bounciness;

    /// <summary>Shape at the end of the step (for colliders without a body: where the transform is now).</summary>
    public WorldShape Shape;

    /// <summary>Shape at the start of the step; a moved collider sweeps from here to <see cref="Shape"/>.</summary>
    public WorldShape StartShape;

    /// <summary>Shape centre and rotation in the body's pivot frame (for colliders on a body).</summary>
    public Vector3 LocalCenter;
    public Quaternion LocalRotation = Quaternion.Identity;
    public float LocalVolume;
    public Vector3 LocalInertiaPerMass;

    /// <summary>Shape during a sub-step.</summary>
    public WorldShape Work;

    public Aabb Bounds;

    /// <summary>Set by the wake pass: the collider may sweep into others during the step.</summary>
    public bool Moving;
    public int Id = Simulation.NewColliderId();

    /// <summary>True while the collider is part of the simulation.</summary>
    public bool Registered;

    /// <summary>Sets the body-relative pose from the current world shape and the body's pose.</summary>
    public void CaptureLocalPose()
    {
        if (Body == null)
        {
            return;
        }

        Quaternion inv = Quaternion.Inverse(Body.Rotation);
        LocalCenter = Vector3.Transform(Shape.Center - Body.Position, inv);
        LocalRotation = Quaternion.Normalize(inv * Shape.Rotation);
        switch (Shape.Kind)
        {
            case ShapeKind.Box:
                Vector3 h = Shape.HalfExtents;
                LocalVolume = 8f * h.X * h.Y * h.Z;
                LocalInertiaPerMass = RotateDiagonal(new Vector3(h.Y * h.Y + h.Z * h.Z, h.X * h.X + h.Z * h.Z, h.X * h.X + h.Y * h.Y) / 3f, LocalRotation);
                break;
            case ShapeKind.Sphere:
                float r = Shape.Radius;
                LocalVolume = 4f / 3f * MathF.PI * r * r * r;
                LocalInertiaPerMass = new Vector3(0.4f * r * r);
                break;
            default:
                // A capsule's inertia as that of its bounding cylinder.
                float cr = Shape.Radius;
                float len = 2f * (Shape.HalfSegment + cr);
                LocalVolume = MathF.PI * cr * cr * (2f * Shape.HalfSegment) + 4f / 3f * MathF.PI * cr * cr * cr;
                float along = 0.5f * cr * cr;
                float across = (3f * cr * cr + len * len) / 12f;
                Vector3 axis = Vector3.Abs(Vector3.Transform(Shape.SegmentAxis, inv));
                LocalInertiaPerMass = new Vector3(across) + (along - across) * axis * axis;
                break;
        }
    }

    /// <summary>The world shape when the body's pivot stands at the given pose.</summary>
    public WorldShape ShapeAt(Vector3 pivot, Quaternion rotation) =>
        Shape.Moved(pivot + Vector3.Transform(LocalCenter, rotation), Quaternion.Normalize(rotation * LocalRotation));

    public static Vector3 RotateDiagonal(Vector3 diag, Quaternion q)
    {
        // Diagonal of R * D * R^T.
        Vector3 cx = Vector3.Transform(Vector3.UnitX, q);
        Vector3 cy = Vector3.Transform(Vector3.UnitY, q);
        Vector3 cz = Vector3.Transform(Vector3.UnitZ, q);
        return new Vector3(
            cx.X * cx.X * diag.X + cy.X * cy.X * diag.Y + cz.X * cz.X * diag.Z,
            cx.Y * cx.Y * diag.X + cy.Y * cy.Y * diag.Y + cz.Y * cz.Y * diag.Z,
            cx.Z * cx.Z * diag.X + cy.Z * cy.Z * diag.Y + cz.Z * cz.Z * diag.Z);
    }
}

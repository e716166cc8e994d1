namespace Anvilory.Engine.Physics;

/// <summary>
/// A collider for the object's mesh, simulated as the box of the mesh's local bounds (read through
/// <see cref="BoxCollider.DefaultBoundsProvider"/> at every step, so a changing mesh is followed). Without a mesh it is empty.
/// </summary>
public sealed class MeshCollider : Collider
{
    [SerializeField]
    private bool convex = true;

    /// <summary>Recorded for callers; the collider is its bounds box either way.</summary>
    public bool Convex
    {
        get => convex;
        set => convex = value;
    }

    internal override bool NeedsRebuild() => true;

    internal override WorldShape BuildShape()
    {
        Transform t = Transform;
        Bounds local = BoxCollider.DefaultBoundsProvider?.Invoke(GameObject) ?? new Bounds(Vector3.Zero, Vector3.Zero);
        return WorldShape.Box(t.TransformPoint(local.Center), t.Rotation, Vector3.Abs(local.Size * t.LossyScale) * 0.5f);
    }
}

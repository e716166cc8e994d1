namespace Anvilory.Engine.Physics;

/// <summary>A query's hit: where, the surface normal there (facing the caster), how far along the cast, and what was hit.</summary>
public struct RaycastHit
{
    public Vector3 Point { get; internal set; }

    public Vector3 Normal { get; internal set; }

    public float Distance { get; internal set; }

    public Collider Collider { get; internal set; }

    public readonly Rigidbody? Rigidbody => Collider == null ? null : Collider.AttachedRigidbody;

    /// <summary>The hit body's transform when the collider has a body, else the collider's.</summary>
    public readonly Transform? Transform => Collider == null ? null : Rigidbody is { } body && body.IsAlive() ? body.Transform : Collider.Transform;
}

namespace Anvilory.Engine.Physics;

/// <summary>Surface response shared by colliders (an asset: assigning it does not copy it). Two touching surfaces use the mean of their values.</summary>
public sealed class PhysicsMaterial : EngineObject
{
    public PhysicsMaterial(string name = "PhysicsMaterial")
    {
        Name = name;
    }

    /// <summary>0 (no bounce, the default) to 1 (no energy lost).</summary>
    public float Bounciness { get; set; }

    /// <summary>Coulomb friction coefficient while sliding.</summary>
    public float DynamicFriction { get; set; } = DefaultFriction;

    /// <summary>Kept for completeness; the solver uses <see cref="DynamicFriction"/> for both.</summary>
    public float StaticFriction { get; set; } = DefaultFriction;

    internal const float DefaultFriction = 0.6f;
}

namespace Anvilory.Engine.Rendering.Particles;

/// <summary>Draws the <see cref="ParticleSystem"/> on the same object as billboards with its material (additive particles by default).</summary>
public sealed class ParticleSystemRenderer : Renderer
{
    private static Material? defaultMaterial;

    /// <summary>The shared material of particle systems that set none.</summary>
    public static Material DefaultMaterial => defaultMaterial.IsAlive()
        ? defaultMaterial!
        : defaultMaterial = new Material(Shader.Find(Shader.ParticlesAdditiveName)!) { Name = "Particle Default" };

    public ParticleSystem? System => GetComponent<ParticleSystem>();

    /// <summary>The box around the live particles, in the object's space.</summary>
    public override Bounds LocalBounds
    {
        get
        {
            if (System is not { } system)
            {
                return default;
            }

            var billboards = new List<ParticleBillboard>();
            system.GetBillboards(billboards);
            Matrix4x4 toLocal = Transform.WorldToLocalMatrix;
            return MeshMath.BoundsOf(billboards.Select(b => Vector3.Transform(b.Position, toLocal)).ToArray());
        }
    }

    protected override void Awake()
    {
        if (MaterialSlots.Length == 0)
        {
            SharedMaterial = DefaultMaterial;
        }
    }
}

namespace Anvilory.Engine.Rendering.Particles;

/// <summary>Start values and timing of a particle system. Times are seconds of the system's own (scaled) clock.</summary>
public sealed class MainModule
{
    public float Duration = 5f;
    public bool Loop = true;
    public MinMaxValue StartLifetime = 5f;
    public MinMaxValue StartSpeed = 5f;
    public MinMaxValue StartSize = 1f;
    public MinMaxValue StartRotation = 0f;
    public MinMaxColor StartColor = Color.White;

    /// <summary>Multiplier of the world's gravity.</summary>
    public float GravityModifier;
    public ParticleSystemSimulationSpace SimulationSpace = ParticleSystemSimulationSpace.Local;
    public float SimulationSpeed = 1f;
    public int MaxParticles = 1000;
    public bool PlayOnAwake = true;
}

/// <summary>Continuous emission and bursts.</summary>
public sealed class EmissionModule
{
    public bool Enabled = true;

    /// <summary>Particles per second.</summary>
    public MinMaxValue RateOverTime = 10f;
    public List<ParticleBurst> Bursts = [];

    public int BurstCount => Bursts.Count;

    public ParticleBurst GetBurst(int index) => Bursts[index];

    public void SetBurst(int index, ParticleBurst burst)
    {
        while (Bursts.Count <= index)
        {
            Bursts.Add(new ParticleBurst(0f, 30));
        }

        Bursts[index] = burst;
    }
}

/// <summary>Where particles are born and which way they start moving.</summary>
public sealed class ShapeModule
{
    public bool Enabled = true;
    public ParticleSystemShapeType ShapeType = ParticleSystemShapeType.Cone;

    /// <summary>Half-angle of a cone, in degrees.</summary>
    public float Angle = 25f;
    public float Radius = 1f;

    /// <summary>Full size of a box.</summary>
    public Vector3 Scale = Vector3.One;
}

/// <summary>Colour multiplier over each particle's life (0 birth .. 1 death).</summary>
public sealed class ColorOverLifetimeModule
{
    public bool Enabled;
    public Gradient? Color;
}

/// <summary>Size multiplier over each particle's life (0 birth .. 1 death).</summary>
public sealed class SizeOverLifetimeModule
{
    public bool Enabled;
    public AnimationCurve? Size;
}

/// <summary>When enabled, particles that enter an enabled <see cref="ParticleSystemForceField"/> die.</summary>
public sealed class ExternalForcesModule
{
    public bool Enabled;

    /// <summary>Layers of the force fields that act (bit i: layer i).</summary>
    public int InfluenceMask = -1;
}

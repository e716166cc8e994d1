namespace Anvilory.Engine.Rendering.Particles;

/// <summary>
/// The particle state of one system and its step, free of scene objects: the caller passes the emitter's pose, the
/// world gravity and the kill volumes. Times are seconds of the caller's clock before <see cref="MainModule.SimulationSpeed"/>.
/// </summary>
public sealed class ParticleSimulation
{
    private readonly List<Particle> particles = [];
    private readonly RandomSource random;
    private float time;
    private float emissionDebt;
    private int[] burstCyclesDone = [];

    public ParticleSimulation(int seed)
    {
        random = new RandomSource(seed);
    }

    public MainModule Main { get; set; } = new();

    public EmissionModule Emission { get; set; } = new();

    public ShapeModule Shape { get; set; } = new();

    /// <summary>Between Play and Stop; a system that does not loop stops playing once its duration is over and its particles are gone.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Playing and still inside its duration (or looping).</summary>
    public bool IsEmitting { get; private set; }

    /// <summary>Seconds into the current loop.</summary>
    public float Time => time;

    public int ParticleCount => particles.Count;

    public IReadOnlyList<Particle> Particles => particles;

    /// <summary>Replaces the first live particles, as many as given (simulation space); the rest are kept.</summary>
    public void SetParticles(ReadOnlySpan<Particle> from)
    {
        int n = Math.Min(from.Length, particles.Count);
        for (int i = 0; i < n; i++)
        {
            particles[i] = from[i];
        }
    }

    public void Play()
    {
        if (IsPlaying && IsEmitting)
        {
            return;
        }

        IsPlaying = true;
        IsEmitting = true;
        time = 0f;
        emissionDebt = 0f;
        ReserveSteadyCount();
        // Reused when the burst count is unchanged: sparks start and stop many times a second.
        if (burstCyclesDone.Length == Emission.Bursts.Count)
        {
            Array.Clear(burstCyclesDone);
        }
        else
        {
            burstCyclesDone = new int[Emission.Bursts.Count];
        }
    }

    // Room for as many particles as the rate keeps alive at once, taken in one step: a list grown while playing
    // allocates every time the count first passes a power of two.
    private void ReserveSteadyCount()
    {
        float steady = MathF.Ceiling(Emission.RateOverTime.Max * Main.StartLifetime.Max) + 1f;
        if (Emission.Enabled && steady > 1f && float.IsFinite(steady))
        {
            particles.EnsureCapacity((int)MathF.Min(steady, Main.MaxParticles));
        }
    }

    public void Stop(ParticleSystemStopBehavior behavior)
    {
        IsPlaying = false;
        IsEmitting = false;
        if (behavior == ParticleSystemStopBehavior.StopEmittingAndClear)
        {
            particles.Clear();
        }
    }

    public void Clear() => particles.Clear();

    /// <summary>Emits at once, playing or not, up to the maximum particle count.</summary>
    public void Emit(int count, in Matrix4x4 emitterToWorld)
    {
        for (int i = 0; i < count && particles.Count < Main.MaxParticles; i++)
        {
            particles.Add(Spawn(emitterToWorld));
        }
    }

    /// <summary>Advances by <paramref name="deltaSeconds"/>; gravity is in world space, particles die inside kill volumes.</summary>
    public void Step(float deltaSeconds, in Matrix4x4 emitterToWorld, Vector3 worldGravity, ReadOnlySpan<ParticleKillVolume> killVolumes)
    {
        float dt = deltaSeconds * MathF.Max(0f, Main.SimulationSpeed);
        if (dt <= 0f)
        {
            return;
        }

        Age(dt, emitterToWorld, worldGravity, killVolumes);
        if (IsEmitting)
        {
            EmitOverTime(dt, emitterToWorld);
        }
        else if (IsPlaying && !Main.Loop && particles.Count == 0)
        {
            IsPlaying = false;
        }
    }

    private void EmitOverTime(float dt, in Matrix4x4 emitterToWorld)
    {
        float from = time;
        float to = time + dt;
        float duration = MathF.Max(1e-4f, Main.Duration);
        while (true)
        {
            float end = MathF.Min(to, duration);
            EmitBetween(from, end, emitterToWorld);
            if (to < duration)
            {
                time = to;
                return;
            }

            if (!Main.Loop)
            {
                time = duration;
                IsEmitting = false;
                return;
            }

            // Next loop: bursts fire again.
            to -= duration;
            from = 0f;
            Array.Clear(burstCyclesDone);
        }
    }

    private void EmitBetween(float from, float to, in Matrix4x4 emitterToWorld)
    {
        if (!Emission.Enabled)
        {
            return;
        }

        emissionDebt += Emission.RateOverTime.Evaluate(Next01()) * (to - from);
        int due = (int)emissionDebt;
        emissionDebt -= due;
        Emit(due, emitterToWorld);

        if (burstCyclesDone.Length != Emission.Bursts.Count)
        {
            Array.Resize(ref burstCyclesDone, Emission.Bursts.Count);
        }

        for (int b = 0; b < Emission.Bursts.Count; b++)
        {
            ParticleBurst burst = Emission.Bursts[b];
            while (burstCyclesDone[b] < Math.Max(1, burst.Cycles))
            {
                float at = burst.Time + burstCyclesDone[b] * burst.Interval;
                if (at > to || (at < from && from > 0f))
                {
                    break;
                }

                burstCyclesDone[b]++;
                Emit(random.Range(burst.MinCount, Math.Max(burst.MinCount, burst.MaxCount) + 1), emitterToWorld);
            }
        }
    }

    private void Age(float dt, in Matrix4x4 emitterToWorld, Vector3 worldGravity, ReadOnlySpan<ParticleKillVolume> killVolumes)
    {
        bool local = Main.SimulationSpace == ParticleSystemSimulationSpace.Local;
        Vector3 gravity = worldGravity * Main.GravityModifier;
        if (local && Matrix4x4.Invert(emitterToWorld, out Matrix4x4 toLocal))
        {
            gravity = Vector3.TransformNormal(gravity, toLocal);
        }

        // The living are moved down over the dead in one pass, in their order: no shifting per particle removed.
        int kept = 0;
        for (int i = 0; i < particles.Count; i++)
        {
            Particle p = particles[i];
            p.RemainingLifetime -= dt;
            p.Velocity += gravity * dt;
            p.Position += p.Velocity * dt;
            if (p.RemainingLifetime <= 0f || InsideAny(local ? Vector3.Transform(p.Position, emitterToWorld) : p.Position, killVolumes))
            {
                continue;
            }

            particles[kept++] = p;
        }

        particles.RemoveRange(kept, particles.Count - kept);
    }

    private static bool InsideAny(Vector3 world, ReadOnlySpan<ParticleKillVolume> volumes)
    {
        foreach (ParticleKillVolume v in volumes)
        {
            if (v.Contains(world))
            {
                return true;
            }
        }

        return false;
    }

    private Particle Spawn(in Matrix4x4 emitterToWorld)
    {
        (Vector3 position, Vector3 direction) = ShapePoint();
        float lifetime = Main.StartLifetime.Evaluate(Next01());
        Vector3 velocity = direction * Main.StartSpeed.Evaluate(Next01());
        if (Main.SimulationSpace == ParticleSystemSimulationSpace.World)
        {
            position = Vector3.Transform(position, emitterToWorld);
            velocity = Vector3.TransformNormal(velocity, emitterToWorld);
        }

        return new Particle
        {
            Position = position,
            Velocity = velocity,
            StartLifetime = lifetime,
            RemainingLifetime = lifetime,
            StartSize = Main.StartSize.Evaluate(Next01()),
            StartColor = Main.StartColor.Evaluate(Next01()),
            Rotation = Main.StartRotation.Evaluate(Next01()),
        };
    }

    // A birth point and unit direction in the emitter's space.
    private (Vector3 Position, Vector3 Direction) ShapePoint()
    {
        if (!Shape.Enabled)
        {
            return (Vector3.Zero, Vector3.UnitZ);
        }

        switch (Shape.ShapeType)
        {
            case ParticleSystemShapeType.Sphere:
            case ParticleSystemShapeType.Hemisphere:
                {
                    Vector3 d = RandomDirection();
                    if (Shape.ShapeType == ParticleSystemShapeType.Hemisphere)
                    {
                        d.Z = MathF.Abs(d.Z);
                    }

                    return (d * Shape.Radius * MathF.Cbrt(Next01()), d);
                }

            case ParticleSystemShapeType.Box:
                {
                    var p = new Vector3(Next01() - 0.5f, Next01() - 0.5f, Next01() - 0.5f) * Shape.Scale;
                    return (p, Vector3.UnitZ);
                }

            default:
                {
                    // Cone: born on a disc around the axis, tilted outward up to the cone's angle at the rim.
                    float r = MathF.Sqrt(Next01());
                    float a = Next01() * 2f * MathF.PI;
                    var radial = new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
                    float spread = MathF.Tan(Math.Clamp(Shape.Angle, 0f, 89.9f) * MathF.PI / 180f);
                    Vector3 d = Vector3.Normalize(new Vector3(radial * spread, 1f));
                    return (new Vector3(radial * Shape.Radius, 0f), d);
                }
        }
    }

    // Uniform in [0, 1), as the curves and shapes expect.
    private float Next01() => (random.NextUInt() >> 8) * (1f / 16777216f);

    private Vector3 RandomDirection()
    {
        float z = Next01() * 2f - 1f;
        float a = Next01() * 2f * MathF.PI;
        float s = MathF.Sqrt(1f - z * z);
        return new Vector3(s * MathF.Cos(a), s * MathF.Sin(a), z);
    }
}

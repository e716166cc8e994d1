namespace Anvilory.Engine.Rendering.Particles;

/// <summary>
/// Emits and moves particles on the engine's scaled clock, in the late-update phase; a
/// <see cref="ParticleSystemRenderer"/> on the same object draws them. Play, Stop and Clear act on the systems below
/// it too unless told otherwise. Main thread only.
/// </summary>
public sealed class ParticleSystem : Behaviour
{

    [SerializeField]
    private MainModule main = new();

    [SerializeField]
    private EmissionModule emission = new();

    [SerializeField]
    private ShapeModule shape = new();

    [SerializeField]
    private ColorOverLifetimeModule colorOverLifetime = new();

    [SerializeField]
    private SizeOverLifetimeModule sizeOverLifetime = new();

    [SerializeField]
    private ExternalForcesModule externalForces = new();

    [NonSerialized]
    private ParticleSimulation? simulation;

    [NonSerialized]
    private bool controlled;

    [NonSerialized]
    private readonly List<ParticleKillVolume> killVolumes = [];

    // Play, Stop and Clear run every frame in places; the systems they reach are gathered here, not into a new array.
    private readonly List<ParticleSystem> targets = [];


    public MainModule Main => main;

    public EmissionModule Emission => emission;

    public ShapeModule Shape => shape;

    public ColorOverLifetimeModule ColorOverLifetime => colorOverLifetime;

    public SizeOverLifetimeModule SizeOverLifetime => sizeOverLifetime;

    public ExternalForcesModule ExternalForces => externalForces;

    public bool IsPlaying => Simulation.IsPlaying;

    public bool IsEmitting => Simulation.IsEmitting;

    /// <summary>Not playing and no particle alive.</summary>
    public bool IsStopped => !Simulation.IsPlaying && Simulation.ParticleCount == 0;

    public int ParticleCount => Simulation.ParticleCount;

    /// <summary>Seconds into the current loop.</summary>
    public float Time => Simulation.Time;

    private ParticleSimulation Simulation
    {
        get
        {
            simulation ??= new ParticleSimulation(EngineRandom.Range(int.MinValue, int.MaxValue));
            simulation.Main = main;
            simulation.Emission = emission;
            simulation.Shape = shape;
            return simulation;
        }
    }

    public void Play(bool withChildren = true)
    {
        foreach (ParticleSystem system in Targets(withChildren))
        {
            system.Simulation.Play();
        }
    }

    public void Stop(bool withChildren = true, ParticleSystemStopBehavior stopBehavior = ParticleSystemStopBehavior.StopEmitting)
    {
        foreach (ParticleSystem system in Targets(withChildren))
        {
            system.Simulation.Stop(stopBehavior);
        }
    }

    public void Clear(bool withChildren = true)
    {
        foreach (ParticleSystem system in Targets(withChildren))
        {
            system.Simulation.Clear();
        }
    }

    /// <summary>Emits at once from the emitter's current pose, playing or not.</summary>
    public void Emit(int count) => Simulation.Emit(count, Transform.LocalToWorldMatrix);

    /// <summary>Writes back the first <paramref name="count"/> particles of the array (simulation space), as read by <see cref="GetParticles"/>.</summary>
    public void SetParticles(Particle[] from, int count)
    {
        ArgumentNullException.ThrowIfNull(from);
        Simulation.SetParticles(from.AsSpan(0, Math.Clamp(count, 0, from.Length)));
    }

    /// <summary>Copies live particles (simulation space) into the array; returns how many were copied.</summary>
    public int GetParticles(Particle[] into)
    {
        ArgumentNullException.ThrowIfNull(into);
        IReadOnlyList<Particle> live = Simulation.Particles;
        int n = Math.Min(into.Length, live.Count);
        for (int i = 0; i < n; i++)
        {
            into[i] = live[i];
        }

        return n;
    }

    /// <summary>The camera-facing squares to draw this frame: world position, size and colour after the lifetime modules.</summary>
    public void GetBillboards(List<ParticleBillboard> into)
    {
        ArgumentNullException.ThrowIfNull(into);
        into.Clear();
        bool local = main.SimulationSpace == ParticleSystemSimulationSpace.Local;
        Matrix4x4 toWorld = Transform.LocalToWorldMatrix;
        IReadOnlyList<Particle> particles = Simulation.Particles;
        for (int i = 0; i < particles.Count; i++)
        {
            Particle p = particles[i];
            float age = p.NormalizedAge;
            Color color = p.StartColor;
            if (colorOverLifetime.Enabled && colorOverLifetime.Color is { } gradient)
            {
                color *= gradient.Evaluate(age);
            }

            float size = p.StartSize;
            if (sizeOverLifetime.Enabled && sizeOverLifetime.Size is { } curve)
            {
                size *= curve.Evaluate(age);
            }

            into.Add(new ParticleBillboard(local ? Vector3.Transform(p.Position, toWorld) : p.Position, size, color, p.Rotation));
        }
    }

    // A system told to play, stop or clear before it woke keeps that state instead of playing on awake.
    protected override void Awake()
    {
        GameObject.GetOrAddComponent<ParticleSystemRenderer>();
        if (main.PlayOnAwake && !controlled)
        {
            Simulation.Play();
        }
    }

    protected override void LateUpdate()
    {
        killVolumes.Clear();
        if (externalForces.Enabled)
        {
            foreach (ParticleSystemForceField field in ParticleSystemForceField.EnabledFields)
            {
                if ((externalForces.InfluenceMask & (1 << field.GameObject.Layer)) != 0)
                {
                    killVolumes.Add(field.KillVolume);
                }
            }
        }

        Simulation.Step(Loop.Time.DeltaTime, Transform.LocalToWorldMatrix, Physics.Physics.Gravity, System.Runtime.InteropServices.CollectionsMarshal.AsSpan(killVolumes));
    }

    private List<ParticleSystem> Targets(bool withChildren)
    {
        targets.Clear();
        if (withChildren)
        {
            GameObject.GetComponentsInChildren(targets, includeInactive: true);
        }
        else
        {
            targets.Add(this);
        }

        foreach (ParticleSystem system in targets)
        {
            system.controlled = true;
        }

        return targets;
    }
}

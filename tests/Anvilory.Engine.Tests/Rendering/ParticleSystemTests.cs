/*
 * Checks particle emission, ageing, stopping, forces and spawn shapes. MakeSystem gives a quiet
 * system that a test adjusts before it either lets the headless host advance the frames or calls
 * Emit and reads the particles back at once. The expected counts rest on 60 host frames making
 * about one second. The last test drives ParticleSimulation directly, without the host's frames,
 * to measure what its steps allocate.
 */
namespace Anvilory.Engine.Tests.Rendering;

public sealed class ParticleSystemTests : IDisposable
{
    private readonly HeadlessHost host = HeadlessHost.Start();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Ten seconds of life and no speed keep particles alive and unmoved by launch velocity during
    /// these short runs, unless a test overrides them.
    /// </summary>
    private static ParticleSystem MakeSystem(string name = "Sparks", Transform? parent = null)
    {
        var go = new GameObject(name);
        if (parent is not null)
        {
            go.Transform.SetParent(parent);
        }

        ParticleSystem system = go.AddComponent<ParticleSystem>();
        system.Main.StartLifetime = 10f;
        system.Main.StartSpeed = 0f;
        return system;
    }

    [Fact]
    public void RateOverTimeEmitsOnTheEngineClock()
    {
        ParticleSystem system = MakeSystem();
        system.Emission.RateOverTime = 30f;

        host.RunFrames(60);

        Assert.True(system.IsPlaying);
        // One second at 30 per second, with one particle of slack for rounding at the frame edges.
        Assert.InRange(system.ParticleCount, 29, 31);
        // Only the system was added by hand, so its renderer must have come with it.
        Assert.NotNull(system.GetComponent<ParticleSystemRenderer>());
    }

    [Fact]
    public void TheFirstBurstEmitsBetweenItsCountsOncePerLoop()
    {
        ParticleSystem system = MakeSystem();
        system.Main.Duration = 0.5f;
        system.Emission.RateOverTime = 0f;
        system.Emission.SetBurst(0, new ParticleBurst(0f, 5, 8));

        host.RunFrames(2);
        Assert.InRange(system.ParticleCount, 5, 8);
        int first = system.ParticleCount;
        // With a duration of 0.5 seconds, frame 32 lies just past the first wrap, so one more
        // burst is due. The ten-second lifetime keeps the first burst in the count, which is why
        // it is subtracted.
        host.RunFrames(30);
        Assert.InRange(system.ParticleCount - first, 5, 8);
    }

    [Fact]
    public void StopAndClearReachTheChildren()
    {
        ParticleSystem parent = MakeSystem("root");
        ParticleSystem child = MakeSystem("child", parent.Transform);
        child.Emission.RateOverTime = 100f;
        host.RunFrames(10);
        Assert.True(child.ParticleCount > 0);

        // A plain Stop ends emission but keeps the living, and their long lifetime means that none
        // age out during the next ten frames.
        parent.Stop();
        int alive = child.ParticleCount;
        host.RunFrames(10);
        Assert.False(child.IsPlaying);
        Assert.Equal(alive, child.ParticleCount);

        parent.Clear();
        Assert.Equal(0, child.ParticleCount);
        Assert.True(child.IsStopped);

        parent.Play();
        Assert.True(child.IsPlaying);
    }

    [Fact]
    public void ASystemStoppedBeforeItWakesDoesNotPlayOnAwake()
    {
        var go = new GameObject("effect");
        // Made inactive before the component is added, so the system has not woken when Stop is
        // called. MakeSystem would add it to an active object.
        go.SetActive(false);
        ParticleSystem system = go.AddComponent<ParticleSystem>();
        system.Stop(true, ParticleSystemStopBehavior.StopEmittingAndClear);
        go.SetActive(true);
        host.RunFrames(5);
        Assert.False(system.IsPlaying);
        Assert.Equal(0, system.ParticleCount);
    }

    [Fact]
    public void ParticlesDieAfterTheirLifetimeAndANonLoopingSystemEnds()
    {
        ParticleSystem system = MakeSystem();
        system.Main.Loop = false;
        system.Main.Duration = 0.2f;
        system.Main.StartLifetime = 0.3f;
        system.Emission.RateOverTime = 50f;

        // Emission ends at 0.2 seconds, but particles born just before that live until about 0.5.
        // At 0.25 the system therefore still has particles and no longer emits.
        host.RunSeconds(0.25f);
        Assert.True(system.ParticleCount > 0);
        Assert.False(system.IsEmitting);
        // The total is now 0.65 seconds, past the last death, and a system with nothing alive and
        // nothing left to emit stops playing.
        host.RunSeconds(0.4f);
        Assert.Equal(0, system.ParticleCount);
        Assert.False(system.IsPlaying);
    }

    [Fact]
    public void TheLivingKeepTheirOrderWhenOthersDieAroundThem()
    {
        ParticleSystem system = MakeSystem();
        system.Emission.RateOverTime = 0f;
        system.Emit(6);
        var particles = new Particle[6];
        system.GetParticles(particles);

        // Marked by size; every other one, the first and the last among them, dies within the next frame.
        for (int i = 0; i < particles.Length; i++)
        {
            particles[i].StartSize = i;
            particles[i].RemainingLifetime = i % 2 == 0 ? 0.001f : 10f;
        }

        system.SetParticles(particles, particles.Length);
        // One frame outlasts 0.001 seconds, so 0, 2 and 4 die. Filling their gaps with the last
        // particle would break the order checked below.
        host.Step();

        // The array still has six entries, so those past the returned count are stale and must be
        // left out.
        int count = system.GetParticles(particles);
        Assert.Equal([1f, 3f, 5f], particles.Take(count).Select(p => p.StartSize));
    }

    [Fact]
    public void GravityModifierAndSimulationSpeedScaleTheFall()
    {
        ParticleSystem system = MakeSystem();
        system.Emission.RateOverTime = 0f;
        system.Main.GravityModifier = 1f;
        system.Main.SimulationSpeed = 2f;
        system.Main.SimulationSpace = ParticleSystemSimulationSpace.World;
        system.Emit(1);

        // Half a second at double speed.
        host.RunSeconds(0.5f);
        var particles = new Particle[4];
        Assert.Equal(1, system.GetParticles(particles));
        // One simulated second of free fall at 9.81.
        Assert.Equal(-9.81f, particles[0].Velocity.Y, 0.5f);

        Vector3 gravity = Anvilory.Engine.Physics.Physics.Gravity;
        try
        {
            // The same particle gains another simulated second at 6.5 and reaches about -16.31, so
            // gravity has to be read as the simulation runs, not fixed at emission.
            Anvilory.Engine.Physics.Physics.Gravity = new Vector3(0f, -6.5f, 0f);
            host.RunSeconds(0.5f);
            system.GetParticles(particles);
            Assert.Equal(-9.81f - 6.5f, particles[0].Velocity.Y, 0.5f);
        }
        finally
        {
            // Gravity is static, so it is put back even when an assertion fails; other tests could
            // otherwise fall at 6.5.
            Anvilory.Engine.Physics.Physics.Gravity = gravity;
        }
    }

    [Fact]
    public void WorldSpaceParticlesStayBehindAMovingEmitterAndLocalOnesFollow()
    {
        ParticleSystem world = MakeSystem("world");
        world.Main.SimulationSpace = ParticleSystemSimulationSpace.World;
        ParticleSystem local = MakeSystem("local");
        foreach (ParticleSystem s in new[] { world, local })
        {
            s.Emission.RateOverTime = 0f;
            // Without a shape the particle is born exactly at the emitter, which is still at the
            // origin; the move comes after Emit.
            s.Shape.Enabled = false;
            s.Emit(1);
            s.Transform.Position = new Vector3(3, 0, 0);
        }

        var billboards = new List<ParticleBillboard>();
        world.GetBillboards(billboards);
        Assert.Equal(Vector3.Zero, billboards[0].Position);
        // The list is reused and index 0 must now be the local particle, so the call replaces the
        // old contents.
        local.GetBillboards(billboards);
        Assert.Equal(new Vector3(3, 0, 0), billboards[0].Position);
    }

    [Fact]
    public void ParticlesEnteringAForceFieldDie()
    {
        ParticleSystem system = MakeSystem();
        system.Main.StartSpeed = 5f;
        system.Shape.Enabled = false;
        system.Emission.RateOverTime = 0f;
        system.ExternalForces.Enabled = true;
        var field = new GameObject("field");
        field.Transform.Position = new Vector3(0, 0, 2);
        field.AddComponent<ParticleSystemForceField>().EndRange = 0.5f;
        system.Emit(3);

        // At speed 5 the field's near edge, z = 2 - 0.5 = 1.5, is reached after 0.3 seconds, or 18
        // frames. Ten frames cover about 0.83 and thirty cover 2.5.
        host.RunFrames(10);
        Assert.Equal(3, system.ParticleCount);
        host.RunFrames(20);
        Assert.Equal(0, system.ParticleCount);
    }

    [Theory]
    [InlineData(ParticleSystemShapeType.Cone)]
    [InlineData(ParticleSystemShapeType.Sphere)]
    [InlineData(ParticleSystemShapeType.Box)]
    public void ShapesKeepParticlesInsideTheirVolume(ParticleSystemShapeType type)
    {
        ParticleSystem system = MakeSystem();
        system.Emission.RateOverTime = 0f;
        system.Shape.ShapeType = type;
        system.Shape.Radius = 2f;
        system.Shape.Angle = 30f;
        // Scale bounds only the box below, with half extents 0.5, 1 and 1.5; the cone and sphere
        // checks go by Radius alone.
        system.Shape.Scale = new Vector3(1, 2, 3);
        system.Main.StartSpeed = 1f;
        // No frame runs after this, so the positions read back are those at birth.
        system.Emit(200);

        var particles = new Particle[200];
        Assert.Equal(200, system.GetParticles(particles));
        foreach (Particle p in particles)
        {
            switch (type)
            {
                case ParticleSystemShapeType.Cone:
                    Assert.Equal(0f, p.Position.Z);
                    Assert.True(new Vector2(p.Position.X, p.Position.Y).Length() <= 2.0001f);
                    // Within 30 degrees of the axis at speed 1, the forward part is at least cos
                    // 30, about 0.866.
                    Assert.True(p.Velocity.Z >= MathF.Cos(30f * MathF.PI / 180f) - 1e-4f);
                    break;
                case ParticleSystemShapeType.Sphere:
                    Assert.True(p.Position.Length() <= 2.0001f);
                    break;
                default:
                    Assert.True(MathF.Abs(p.Position.X) <= 0.5f && MathF.Abs(p.Position.Y) <= 1f && MathF.Abs(p.Position.Z) <= 1.5f);
                    break;
            }
        }
    }

    [Fact]
    public void MaxParticlesCapsEmission()
    {
        ParticleSystem system = MakeSystem();
        system.Main.MaxParticles = 10;
        system.Emit(50);
        Assert.Equal(10, system.ParticleCount);
    }

    [Fact]
    public void AStreamReservesWhatItKeepsAliveWhenItStartsPlaying()
    {
        static ParticleSimulation Stream()
        {
            var stream = new ParticleSimulation(7);
            stream.Main.StartLifetime = 1.6f;
            stream.Main.StartSpeed = 0f;
            stream.Emission.RateOverTime = 26f;
            stream.Play();
            return stream;
        }

        // A throwaway stream takes one step first, so that one-time allocations on this path do
        // not fall inside the measurement.
        Stream().Step(1f / 60f, Matrix4x4.Identity, Vector3.Zero, []);
        ParticleSimulation stream = Stream();
        int most = 0;
        // Play has already run inside Stream, so what it reserves is not counted, and the steps
        // below have to manage within that reserve.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 300; i++)
        {
            stream.Step(1f / 60f, Matrix4x4.Identity, Vector3.Zero, []);
            most = Math.Max(most, stream.ParticleCount);
        }

        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // 26 per second for 1.6 seconds is 41.6 alive at once, and 300 steps make five seconds,
        // long enough to reach it.
        Assert.InRange(most, 40, 43);
        Assert.Equal(0, allocated);
    }
}

using Anvilory.Engine.Physics;
using BenchmarkDotNet.Attributes;

namespace Anvilory.Bench;

/// <summary>200 boxes and balls dropped from up to 10 m into one pile: the 4 s of fixed steps from the drop until it rests.</summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 2, iterationCount: 10)]
public class PhysicsFallBenchmark
{
    private const int Bodies = 200;
    private const int Steps = 200;
    private HeadlessHost? host;
    private List<GameObject> objects = [];

    [GlobalSetup]
    public void Setup()
    {
        host = HeadlessHost.Start();
        Log.WriteToConsole = false;
    }

    [IterationSetup]
    public void Drop()
    {
        PhysicsWorld.AutoSimulation = false;
        objects = [PhysicsPile.Floor(), .. PhysicsPile.Columns(Bodies, columns: 25, spacing: 1.2f, baseY: 1f, gap: 1.15f)];
    }

    [IterationCleanup]
    public void Clear() => PhysicsPile.Clear(host!, objects);

    [GlobalCleanup]
    public void Cleanup()
    {
        PhysicsWorld.Reset();
        host?.Dispose();
    }

    /// <summary>The whole fall; divide by 200 for one step.</summary>
    [Benchmark]
    public void FallIntoPile()
    {
        for (int i = 0; i < Steps; i++)
        {
            PhysicsWorld.Step(PhysicsPile.StepSeconds);
        }
    }
}

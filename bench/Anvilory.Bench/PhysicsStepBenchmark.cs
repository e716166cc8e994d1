using Anvilory.Game;
using Anvilory.Engine.Physics;
using BenchmarkDotNet.Attributes;

namespace Anvilory.Bench;

/// <summary>One fixed physics step of 200 bodies at rest on a floor: columns of four boxes, and balls between them.</summary>
[MemoryDiagnoser]
public class PhysicsStepBenchmark
{
    private const int Bodies = 200;
    private const int MaxSettleSteps = 1000;
    private HeadlessHost? host;

    /// <summary>Steps the piles took to come to rest, and how many bodies sleep at the end of the setup.</summary>
    public int SettleSteps { get; private set; }

    public int Sleeping { get; private set; }

    [GlobalSetup]
    public void Setup()
    {
        host = HeadlessHost.Start(new HeadlessOptions { Layers = GameInstall.Layers });
        Log.WriteToConsole = false;
        PhysicsPile.Floor();
        List<Rigidbody> bodies = PhysicsPile.Resting(Bodies).ConvertAll(go => go.GetComponent<Rigidbody>()!);

        // Let the piles settle so the measured step is a steady one.
        for (SettleSteps = 0; SettleSteps < MaxSettleSteps && !bodies.TrueForAll(b => b.IsSleeping()); SettleSteps++)
        {
            PhysicsWorld.Step(PhysicsPile.StepSeconds);
        }

        Sleeping = bodies.Count(b => b.IsSleeping());
        Console.WriteLine($"// settled in {SettleSteps} steps, {Sleeping} of {Bodies} bodies sleeping");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        PhysicsWorld.Reset();
        host?.Dispose();
    }

    [Benchmark]
    public void Step() => PhysicsWorld.Step(PhysicsPile.StepSeconds);
}

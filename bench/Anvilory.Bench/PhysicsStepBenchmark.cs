using Anvilory.Game;
using Anvilory.Engine.Physics;
using BenchmarkDotNet.Attributes;

namespace Anvilory.Bench;

/// <summary>One fixed physics step of 200 bodies (boxes and balls) resting in piles on a floor, with every contact live.</summary>
[MemoryDiagnoser]
public class PhysicsStepBenchmark
{
    private const int Bodies = 200;
    private HeadlessHost? host;

    [GlobalSetup]
    public void Setup()
    {
        host = HeadlessHost.Start(new HeadlessOptions { Layers = GameInstall.Layers });
        Log.WriteToConsole = false;
        var floor = new GameObject("floor");
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(40f, 1f, 40f);

        for (int i = 0; i < Bodies; i++)
        {
            var go = new GameObject("body" + i);
            int column = i % 50;
            int level = i / 50;
            go.Transform.Position = new Vector3(column % 10 * 1.5f - 7f, 0.5f + level * 1.05f, column / 10 * 1.5f - 4f);
            if (i % 3 == 0)
            {
                go.AddComponent<SphereCollider>();
            }
            else
            {
                go.AddComponent<BoxCollider>();
            }

            go.AddComponent<Rigidbody>();
        }

        // Let the piles settle so the measured step is a steady one.
        for (int i = 0; i < 120; i++)
        {
            PhysicsWorld.Step(0.02f);
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        PhysicsWorld.Reset();
        host?.Dispose();
    }

    [Benchmark]
    public void Step() => PhysicsWorld.Step(0.02f);
}

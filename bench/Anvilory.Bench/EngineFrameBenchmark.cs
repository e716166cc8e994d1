/*
 * Times one host step while 100 separate chains of ten nested objects shift their local positions
 * and read back their world positions; the set-up runs one step first, outside the measurement.
 */
using Anvilory.Game;
using BenchmarkDotNet.Attributes;

namespace Anvilory.Bench;

/// <summary>One headless frame over 1000 active behaviours that move transforms in a ten-deep hierarchy.</summary>
[MemoryDiagnoser]
public class EngineFrameBenchmark
{
    private HeadlessHost? host;

    private sealed class Mover : Behaviour
    {
        protected override void Update()
        {
            Transform.LocalPosition += new Vector3(0f, 0.001f, 0f);
            // The read makes the moved hierarchy get used: at depth 9 the world position depends
            // on ten local positions, all changing as their own Mover runs.
            _ = Transform.Position;
        }
    }

    [GlobalSetup]
    public void Setup()
    {
        host = HeadlessHost.Start(new HeadlessOptions { Layers = GameInstall.Layers });
        for (int chain = 0; chain < 100; chain++)
        {
            Transform? parent = null;
            for (int depth = 0; depth < 10; depth++)
            {
                var go = new GameObject($"n{chain}_{depth}");
                go.Transform.SetParent(parent, false);
                go.AddComponent<Mover>();
                parent = go.Transform;
            }
        }

        host.Step();
    }

    [GlobalCleanup]
    public void Cleanup() => host?.Dispose();

    [Benchmark]
    public void Frame() => host!.Step();
}

using Anvilory.Engine.Physics;
using BenchmarkDotNet.Attributes;

namespace Anvilory.Bench;

/// <summary>
/// The cut stage after one strike through a row of ten branched objects: 40 bodies (each object's two halves thrown off,
/// each upper half carrying two sub-branches on fixed joints) falling onto the floor, 3 s of fixed steps.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 2, iterationCount: 10)]
public class SlicedPiecesBenchmark
{
    private const int Objects = 10;
    private const int Steps = 150;
    private HeadlessHost? host;
    private readonly List<GameObject> made = [];
    private readonly List<(Rigidbody Piece, Vector3 Throw)> pieces = [];
    private readonly List<(FixedJoint Joint, Rigidbody Carrier)> branches = [];

    [GlobalSetup]
    public void Setup()
    {
        host = HeadlessHost.Start();
        Log.WriteToConsole = false;
    }

    [IterationSetup]
    public void Build()
    {
        PhysicsWorld.AutoSimulation = false;
        made.Clear();
        pieces.Clear();
        branches.Clear();
        made.Add(PhysicsPile.Floor());
        for (int i = 0; i < Objects; i++)
        {
            float x = (i - Objects / 2) * 1.6f;
            Rigidbody lower = Part("lower" + i, new Vector3(x, 0.6f, 0f), new Vector3(0.5f, 1.2f, 0.5f));
            Rigidbody upper = Part("upper" + i, new Vector3(x, 1.8f, 0f), new Vector3(0.5f, 1.2f, 0.5f));
            float side = i % 2 == 0 ? 1f : -1f;
            pieces.Add((lower, new Vector3(-side, 1f, 0f)));
            pieces.Add((upper, new Vector3(2f * side, 4f, 0f)));
            for (int k = 0; k < 2; k++)
            {
                float dir = k == 0 ? 1f : -1f;
                Rigidbody branch = Part("branch" + i + "_" + k, new Vector3(x + dir * 0.6f, 1.9f + 0.3f * k, 0f), new Vector3(0.7f, 0.12f, 0.12f));
                var joint = branch.GameObject.AddComponent<FixedJoint>();
                joint.ConnectedBody = lower;
                branches.Add((joint, upper));
            }
        }

        // The intact row stands still for a step, as in the stage before the strike.
        PhysicsWorld.Step(PhysicsPile.StepSeconds);
    }

    [IterationCleanup]
    public void Clear() => PhysicsPile.Clear(host!, made);

    [GlobalCleanup]
    public void Cleanup()
    {
        PhysicsWorld.Reset();
        host?.Dispose();
    }

    /// <summary>The strike's result and the fall; divide by 150 for one step.</summary>
    [Benchmark]
    public void ThrowAndFall()
    {
        // Sub-branches above the cut go with the thrown upper half.
        foreach ((FixedJoint joint, Rigidbody carrier) in branches)
        {
            joint.ConnectedBody = carrier;
        }

        foreach ((Rigidbody piece, Vector3 velocity) in pieces)
        {
            piece.Velocity = velocity;
            piece.IsKinematic = false;
        }

        for (int i = 0; i < Steps; i++)
        {
            PhysicsWorld.Step(PhysicsPile.StepSeconds);
        }
    }

    private Rigidbody Part(string name, Vector3 position, Vector3 size)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        go.AddComponent<BoxCollider>().Size = size;
        Rigidbody body = go.AddComponent<Rigidbody>();
        body.IsKinematic = !name.StartsWith("branch", StringComparison.Ordinal);
        made.Add(go);
        return body;
    }
}

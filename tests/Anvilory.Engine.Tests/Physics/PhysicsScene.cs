/*
 * Gives physics tests a running headless host, an emptied PhysicsWorld, a builder for box objects
 * and a component that logs contacts. The world and the default bounds hook are static, so they
 * are reset around each test to keep one test's colliders from reaching the next.
 */
using Anvilory.Engine.Physics;

namespace Anvilory.Engine.Tests.Physics;

/// <summary>A headless host with a clean physics world, and small builders for test objects.</summary>
public abstract class PhysicsScene : IDisposable
{
    protected PhysicsScene()
    {
        Host = HeadlessHost.Start();
        PhysicsWorld.Reset();
    }

    protected HeadlessHost Host { get; }

    public void Dispose()
    {
        // Static state is cleared while the host is still running, and the host goes last.
        PhysicsWorld.Reset();
        BoxCollider.DefaultBoundsProvider = null;
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static GameObject Box(string name, Vector3 position, Vector3 size, bool body = false)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        // Setting the size explicitly overrides whatever default the bounds hook would supply.
        go.AddComponent<BoxCollider>().Size = size;
        if (body)
        {
            go.AddComponent<Rigidbody>();
        }

        return go;
    }
}

/// <summary>Records the physics callbacks its object receives.</summary>
public sealed class ContactLog : Behaviour
{
    public readonly List<string> Events = [];
    /// <summary>
    /// Keeps the collision objects from enter events only, for tests that need more than the names
    /// in Events.
    /// </summary>
    public readonly List<Collision> Collisions = [];

    protected override void OnTriggerEnter(Collider other) => Events.Add("trigger enter " + other.Name);

    protected override void OnTriggerExit(Collider other) => Events.Add("trigger exit " + other.Name);

    protected override void OnCollisionEnter(Collision collision)
    {
        Events.Add("collision enter " + collision.GameObject.Name);
        Collisions.Add(collision);
    }

    protected override void OnCollisionExit(Collision collision) => Events.Add("collision exit " + collision.GameObject.Name);
}

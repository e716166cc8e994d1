namespace Anvilory.Engine.Physics;

/// <summary>What a collision callback receives: the other collider, its body and object, the contacts, and the other's velocity minus this one's at the first contact.</summary>
public sealed class Collision
{
    private readonly ContactPoint[] contacts;

    internal Collision(Collider other, ContactPoint[] contacts, Vector3 relativeVelocity)
    {
        Collider = other;
        this.contacts = contacts;
        RelativeVelocity = relativeVelocity;
    }

    public Collider Collider { get; }

    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    public GameObject GameObject => Collider.GameObject;

    /// <summary>The body's transform when the other collider has a body, else the collider's.</summary>
    public Transform Transform => Rigidbody is { } body && body.IsAlive() ? body.Transform : Collider.Transform;

    public IReadOnlyList<ContactPoint> Contacts => contacts;

    public int ContactCount => contacts.Length;

    public Vector3 RelativeVelocity { get; }

    public ContactPoint GetContact(int index) => contacts[index];
}

namespace Anvilory.Engine.Physics;

/// <summary>What a step reports about a pair of colliders.</summary>
internal enum SimEventKind
{
    TriggerEnter,
    TriggerStay,
    TriggerExit,
    CollisionEnter,
    CollisionStay,
    CollisionExit,
}

/// <summary>One pair event; for collisions the manifold's normals point from A to B and the relative velocity is B's minus A's at the first contact.</summary>
internal readonly record struct SimEvent(SimEventKind Kind, SimCollider A, SimCollider B, Manifold Contacts, Vector3 RelativeVelocity);

namespace Anvilory.Engine.Physics;

/// <summary>A query's answer for one collider; the normal is the hit surface's, facing the caster.</summary>
internal readonly record struct QueryHit(SimCollider Collider, float Distance, Vector3 Point, Vector3 Normal);

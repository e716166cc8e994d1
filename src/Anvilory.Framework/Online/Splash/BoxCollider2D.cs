namespace Anvilory.Framework.Online.Splash;

/// <summary>
/// The shape of a 2D box collider in its object's local space: a size and a centre offset. The engine has no 2D
/// physics, so it only carries the shape that templates and the collider scaler set.
/// </summary>
public sealed class BoxCollider2D : Behaviour
{
    public Vector2 size = Vector2.One;
    public Vector2 offset;
}

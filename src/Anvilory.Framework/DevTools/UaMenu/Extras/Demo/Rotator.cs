namespace Anvilory.Framework.DevTools.UaMenu.Extras.Demo;

/// <summary>Turns its transform every frame by <see cref="speed"/> (degrees per scaled second about x, y, z).</summary>
public sealed class Rotator : Behaviour
{
    public Vector3 speed;

    protected override void Update() => Transform.Rotate(speed * Time.DeltaTime);
}

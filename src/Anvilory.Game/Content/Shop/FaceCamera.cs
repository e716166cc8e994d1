namespace Anvilory.Game.Content.Shop;

/// <summary>Keeps a flat part (a drawn head, a bubble) square to the game camera, which looks along world +z in the shop.</summary>
public sealed class FaceCamera : Behaviour
{
    protected override void LateUpdate() => Transform.Rotation = Quaternion.Identity;
}

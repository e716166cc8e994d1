namespace Anvilory.Engine.Skeletal;

/// <summary>A skeleton drawn in the world: draw data is in the object's local space, <see cref="WorldScale"/> world units per skeleton unit, on the z = 0 plane.</summary>
public sealed class SkeletonAnimation : SkeletonComponent
{
    [SerializeField] private float worldScale = 0.01f;

    public float WorldScale { get => worldScale; set => worldScale = value; }

    protected override float Scale => worldScale;
}

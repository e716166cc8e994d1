namespace Anvilory.Engine.Skeletal;

/// <summary>
/// A skeleton drawn in the UI: draw data is in the local space of the object's rect (origin at its pivot), in canvas
/// reference pixels, <see cref="PixelScale"/> pixels per skeleton unit. The UI drawer draws <see cref="SkeletonComponent.Mesh"/>.
/// </summary>
public sealed class SkeletonGraphic : SkeletonComponent
{
    [SerializeField] private float pixelScale = 1f;
    [SerializeField] private bool raycastTarget;

    public float PixelScale { get => pixelScale; set => pixelScale = value; }

    /// <summary>Whether pointer events stop at this graphic (left to the UI toolkit).</summary>
    public bool RaycastTarget { get => raycastTarget; set => raycastTarget = value; }

    protected override float Scale => pixelScale;
}

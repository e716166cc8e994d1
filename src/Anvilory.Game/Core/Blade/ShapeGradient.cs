namespace Anvilory.Game.Core.Blade;

/// <summary>Per-row depth values of a blade picture (0..255, row 0 at the heel), carried with the shape asset.</summary>
public sealed class ShapeGradient
{
    public const int MaxValue = 255;

    [SerializeField] private byte[] gradients = [];
    [SerializeField] private int height;
    [SerializeField] private int bottomY = -1;
    [SerializeField] private int topY;

    public ShapeGradient()
    {
    }

    public ShapeGradient(byte[] gradients, int height, int bottomY, int topY)
    {
        this.gradients = gradients;
        this.height = height;
        this.bottomY = bottomY;
        this.topY = topY;
    }

    public byte[] Gradients => gradients;

    public int Height => height;

    public int BottomY => bottomY;

    public int TopY => topY;
}

using Anvilory.Game.Core.Data;

namespace Anvilory.Game.Core.Blade;

/// <summary>
/// The blank's material: one strength per pixel of the shape's outline picture, origin at the blade's bottom-left
/// corner. Pixels are outside the outline (to be ground away), on it (border) or inside it. Pushes spend strength,
/// move the per-row contours and count what was removed; a grind-through inside the break band records
/// <see cref="SidesContactPosition"/>. Main thread.
/// </summary>
public sealed partial class ShapeStrength : Behaviour
{
    // Progress reads 1 once this share of the outside material is gone without inside damage.
    private const float FullProgressShare = 0.99f;

    private readonly List<float> linePushStrengthsBuffer = [];
    private Vector2 worldSize;
    private int pixelsWidth;
    private int pixelsHeight;
    private float[] pixelStrengths = [];
    private int[] contour = [];
    private BorderTextureSampler? borderTextureSampler;
    private int outsidePixelsCount;
    private int outsidePixelsToPush;
    private int outsidePixelsPushed;
    private int insideAndBorderPixelsPushed;
    private float insidePenaltyMultiplier;

    /// <summary>World point where the blade was ground through; once set it stays.</summary>
    public Vector3? SidesContactPosition { get; set; }

    public int PixelsWidth => pixelsWidth;

    public int PixelsHeight => pixelsHeight;

    /// <summary>Pixels that are neither border nor inside.</summary>
    public int OutsidePixelsCount => outsidePixelsCount;

    /// <summary>Outside pixels that grinding must remove (fewer after a side is removed before play).</summary>
    public int OutsidePixelsToPush => outsidePixelsToPush;

    public int OutsidePixelsPushed => outsidePixelsPushed;

    public int InsideAndBorderPixelsPushed => insideAndBorderPixelsPushed;

    /// <summary>Share of the outside material removed, 0..1 (1 when nothing is left to remove).</summary>
    public float OutsideProgress =>
        outsidePixelsToPush <= 0 ? 1f : Mathf.Clamp01(outsidePixelsPushed / (float)outsidePixelsToPush);

    /// <summary>Share of the border and inside pixels removed, 0..1; 0 for an outline without such pixels.</summary>
    public float InsideProgress
    {
        get
        {
            int insideAndBorder = pixelsWidth * pixelsHeight - outsidePixelsCount;
            return insideAndBorder <= 0 ? 0f : Mathf.Clamp01(insideAndBorderPixelsPushed / (float)insideAndBorder);
        }
    }

    /// <summary>Grinding progress 0..1: outside removed minus the inside penalty; 0 once the blade was ground through.</summary>
    public float Progress
    {
        get
        {
            if (SidesContactPosition.HasValue)
            {
                return 0f;
            }

            float a = Mathf.Clamp01(OutsideProgress - insidePenaltyMultiplier * InsideProgress);
            return Mathf.Clamp01(a / FullProgressShare);
        }
    }

    private BorderTextureSampler Sampler => borderTextureSampler ?? throw new InvalidOperationException("The strength grid is not initialized.");

    /// <summary>Builds the grid from the shape's outline data and strengths.</summary>
    public void Initialize(ShapeAssetData asset)
    {
        ArgumentNullException.ThrowIfNull(asset);
        Vector3 size = asset.WorldSize;
        worldSize = new Vector2(size.X, size.Y);
        BorderTextureData data = asset.BorderTextureData;
        pixelsWidth = data.GetWidth();
        pixelsHeight = data.GetHeight();
        insidePenaltyMultiplier = asset.InsidePenaltyMultiplier;
        borderTextureSampler = new BorderTextureSampler(data);

        int w = pixelsWidth;
        pixelStrengths = new float[w * pixelsHeight];
        Array.Fill(pixelStrengths, asset.OutsideStrength / w);
        outsidePixelsCount = w * pixelsHeight;
        float border = asset.BorderStrength;
        float inside = asset.InsideStrength / w;
        for (int y = 0; y < pixelsHeight; y++)
        {
            int l = borderTextureSampler.Sample(MeshSide.Left, y);
            int r = borderTextureSampler.Sample(MeshSide.Right, y);
            if (l < 0 || r < 0)
            {
                continue;
            }

            pixelStrengths[GetPixelIndex(l, y)] = border;
            outsidePixelsCount--;
            // A one-pixel row has one border pixel, counted once.
            if (r != l)
            {
                pixelStrengths[GetPixelIndex(r, y)] = border;
                outsidePixelsCount--;
            }

            for (int x = l + 1; x < r; x++)
            {
                pixelStrengths[GetPixelIndex(x, y)] = inside;
                outsidePixelsCount--;
            }
        }

        outsidePixelsToPush = outsidePixelsCount;
        outsidePixelsPushed = 0;
        insideAndBorderPixelsPushed = 0;
        linePushStrengthsBuffer.Clear();
        contour = new int[2 * pixelsHeight];
        for (int y = 0; y < pixelsHeight; y++)
        {
            contour[2 * y] = 0;
            contour[2 * y + 1] = w - 1;
        }
    }

    public int GetPixelIndex(int x, int y) => x + y * pixelsWidth;

    /// <summary>Strength left in pixel (x, y); at or below 0 the pixel is removed.</summary>
    public float GetStrength(int x, int y) => pixelStrengths[GetPixelIndex(x, y)];

    /// <summary>The first remaining pixel of row y seen from the side.</summary>
    public int GetContour(MeshSide side, int y) => contour[GetContourIndex(side, y)];

    /// <summary>World point of grid point (x, y); only x and y matter.</summary>
    public Vector3 TransformPoint(int x, int y) =>
        Transform.TransformPoint(new Vector3(worldSize.X * x / pixelsWidth, worldSize.Y * y / pixelsHeight, 0f));

    /// <summary>Grid point of a world point, by offsets from the grid origin: x rounded by side, y truncated toward zero.</summary>
    public (int x, int y) InversePositionUnclamped(Vector3 world, MeshSide side)
    {
        Vector3 p = Transform.Position;
        int x = side.GetXRoundType().Round((world.X - p.X) / worldSize.X * pixelsWidth);
        int y = (int)((world.Y - p.Y) / worldSize.Y * pixelsHeight);
        return (x, y);
    }

    /// <summary>Grid corners of the deformer's bounds, unclamped.</summary>
    public ((int x, int y) bottomLeft, (int x, int y) topRight) GetIntersectionUnclamped(IBoundedMeshDeformer deformer)
    {
        ArgumentNullException.ThrowIfNull(deformer);
        Bounds bounds = deformer.GetBounds();
        MeshSide side = deformer.GetSide();
        return (InversePositionUnclamped(bounds.Min, side), InversePositionUnclamped(bounds.Max, side));
    }

    /// <summary>The deformer's grid corners clamped into the grid; false when its rows miss the grid.</summary>
    public bool TryGetIntersectionCheckY(IBoundedMeshDeformer deformer, out (int x, int y) bottomLeft, out (int x, int y) topRight)
    {
        (bottomLeft, topRight) = GetIntersectionUnclamped(deformer);
        if (bottomLeft.y >= pixelsHeight || topRight.y < 0)
        {
            return false;
        }

        bottomLeft = GetClampedPoint(bottomLeft);
        topRight = GetClampedPoint(topRight);
        return true;
    }

    /// <summary>Records a grind-through at the position unless one is recorded or it lies outside the break band.</summary>
    public bool TrySetSideContactPosition(Vector3 position)
    {
        if (SidesContactPosition.HasValue)
        {
            return false;
        }

        BorderTextureSampler sampler = Sampler;
        GrinderData grinder = DataHub.Instance.Grinder;
        float bottom = TransformPoint(0, sampler.SampleBottomY()).Y;
        float top = TransformPoint(0, sampler.SampleTopY()).Y;
        if (position.Y >= bottom + (top - bottom) * Mathf.Clamp01(grinder.BottomSwordBreakRatio)
            && position.Y <= top + (bottom - top) * Mathf.Clamp01(grinder.TopSwordBreakRatio))
        {
            SidesContactPosition = position;
            return true;
        }

        return false;
    }

    /// <summary>Clears one whole side down to the outline before play; rows beyond the outline take its first or last row.</summary>
    public void RemoveSide(MeshSide side)
    {
        BorderTextureSampler sampler = Sampler;
        int bottomY = sampler.SampleBottomY();
        int topY = sampler.SampleTopY();
        for (int y = 0; y < pixelsHeight; y++)
        {
            int b = sampler.Sample(side, Math.Clamp(y, bottomY, topY));
            int ci = GetContourIndex(side, y);
            int k = contour[ci];
            switch (side)
            {
                case MeshSide.Left:
                    for (int x = k; x < b; x++)
                    {
                        pixelStrengths[GetPixelIndex(x, y)] = 0f;
                    }

                    break;
                case MeshSide.Right:
                    for (int x = b + 1; x <= k; x++)
                    {
                        pixelStrengths[GetPixelIndex(x, y)] = 0f;
                    }

                    break;
                default:
                    throw new ArgumentOutOfRangeException(nameof(side));
            }

            outsidePixelsToPush -= Math.Abs(k - b);
            contour[ci] = b;
        }
    }

    private static int GetContourIndex(MeshSide side, int y) => 2 * y + (side == MeshSide.Left ? 0 : 1);

    private (int x, int y) GetClampedPoint((int x, int y) p) =>
        (Math.Clamp(p.x, 0, pixelsWidth - 1), Math.Clamp(p.y, 0, pixelsHeight - 1));
}

using Anvilory.Game.Core.Blade;
using Anvilory.Game.Core.Data;

namespace Anvilory.Game.Core.Polishers;

/// <summary>
/// How deep the sharpener has bevelled both edges, 0 to 1, cached until invalidated. A bevel of
/// <see cref="FullPercent"/> of the full depth reads as complete. Main thread.
/// </summary>
public sealed class SharpenProgress
{
    public const float FullPercent = 0.98f;

    private readonly MeshGenerator meshGenerator;
    private readonly ShapeAssetData shapeAsset;
    private readonly MeshLayerAccess frontLayerAccess;
    private readonly MeshLayerAccess backLayerAccess;
    private bool isInvalidated = true;
    private float progress;

    public SharpenProgress(MeshGenerator meshGenerator, ShapeType shapeType)
        : this(meshGenerator, DataHub.Instance.Shapes.GetData(shapeType))
    {
    }

    /// <summary>Over a shape asset given directly (tests and tools).</summary>
    public SharpenProgress(MeshGenerator meshGenerator, ShapeAssetData shapeAsset)
    {
        this.meshGenerator = meshGenerator ?? throw new ArgumentNullException(nameof(meshGenerator));
        this.shapeAsset = shapeAsset ?? throw new ArgumentNullException(nameof(shapeAsset));
        frontLayerAccess = meshGenerator.CreateLayerAccess(MeshLayer.Front);
        backLayerAccess = meshGenerator.CreateLayerAccess(MeshLayer.Back);
    }

    public ShapeType ShapeType => shapeAsset.ShapeType;

    /// <summary>Marks the cache stale; the sharpener calls it after every step that changed the blade.</summary>
    public void Invalidate() => isInvalidated = true;

    public float GetProgress()
    {
        if (!isInvalidated)
        {
            return progress;
        }

        float meshWidth = meshGenerator.MeshBoundingRect.Width;
        float fullDepth = (shapeAsset.LeftSharpeningRatio + shapeAsset.RightSharpeningRatio) * meshWidth;
        float numerator = 0f;
        float denominator = 0f;
        for (int y = 0; y < frontLayerAccess.YCount; y++)
        {
            float backWidth = backLayerAccess.GetEdgeXLocal(y, MeshSide.Right) - backLayerAccess.GetEdgeXLocal(y, MeshSide.Left);

            // A row ground away to nothing has no bevel to make; counting it would only add zeros (or divide by zero).
            float rowDepth = MathF.Min(fullDepth, backWidth);
            if (!(rowDepth > 0f))
            {
                continue;
            }

            denominator += rowDepth;
            numerator += GetEdgeDelta(y, MeshSide.Left) + GetEdgeDelta(y, MeshSide.Right);
        }

        progress = denominator > 0f ? Math.Clamp(numerator / denominator / FullPercent, 0f, 1f) : 0f;
        isInvalidated = false;
        return progress;
    }

    /// <summary>World distance between the Front and Back edges of row <paramref name="yIndex"/> on the side: the bevel's depth.</summary>
    public float GetEdgeDelta(int yIndex, MeshSide side) =>
        MathF.Abs(frontLayerAccess.GetEdgeXLocal(yIndex, side) - backLayerAccess.GetEdgeXLocal(yIndex, side));
}

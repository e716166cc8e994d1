using Anvilory.Game.Core.Blade;
using Anvilory.Game.Core.Data;

namespace Anvilory.Game.Core.Polishers;

/// <summary>
/// What a polishing tool works on: the level's blade mesh, its shape and the level's sharpening progress, read when
/// needed because the level makes the progress only after the sharpener's copy exists.
/// </summary>
public sealed class PolishingLevel(MeshGenerator meshGenerator, ShapeAssetData shapeAsset, Func<SharpenProgress?> sharpenProgress)
{
    public MeshGenerator MeshGenerator { get; } = meshGenerator ?? throw new ArgumentNullException(nameof(meshGenerator));

    public ShapeAssetData ShapeAsset { get; } = shapeAsset ?? throw new ArgumentNullException(nameof(shapeAsset));

    public SharpenProgress? SharpenProgress => sharpenProgress();

    /// <summary>Row of the layer at a world height, rounded (the generator asks at exact row heights); -1 outside the rows.</summary>
    public static int RowOf(MeshLayerAccess layer, float worldY)
    {
        if (layer.YCount < 2 || layer.WorldHeight <= 0f)
        {
            return layer.YCount == 1 ? 0 : -1;
        }

        float t = (worldY - layer.MeshOrigin.Position.Y) / layer.WorldHeight * (layer.YCount - 1);
        int row = (int)MathF.Round(t);
        return row >= 0 && row < layer.YCount && MathF.Abs(t - row) < 0.5f ? row : -1;
    }

    /// <summary>A polisher's clamp query: the row at a world height for a tool on the left or right; -1 outside the rows.</summary>
    /// <exception cref="InvalidOperationException">The tool is on neither side.</exception>
    public static int ClampRowOf(MeshSide side, MeshLayerAccess layer, float worldY)
    {
        if (side is not (MeshSide.Left or MeshSide.Right))
        {
            throw new InvalidOperationException();
        }

        return RowOf(layer, worldY);
    }
}

using Anvilory.Game.Core.Data;

namespace Anvilory.Game.Core.Blade;

/// <summary>Grinds blades exactly to their outline: one side of a blank before play. Main thread.</summary>
public static class PerfectSwordCreator
{
    // One deformer, moved before every pass.
    private static readonly PointMeshDeformer PointMeshDeformer = new();

    /// <summary>Grinds both layers of one side of the blank to the outline, row by row.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The side is neither Left nor Right.</exception>
    public static void PartialGrind(MeshGenerator meshGenerator, ShapeType shapeType, MeshSide side)
    {
        ArgumentNullException.ThrowIfNull(meshGenerator);
        if (side is not (MeshSide.Left or MeshSide.Right))
        {
            throw new ArgumentOutOfRangeException(nameof(side));
        }

        var borders = new BorderTextureSampler(DataHub.Instance.Shapes.GetData(shapeType).BorderTextureData);
        int rows = meshGenerator.YCellsCount;
        for (int i = 0; i <= rows; i++)
        {
            float yRatio = i / (float)rows;
            (float left, float right) = GetBorderXRatios(borders, yRatio);
            float xRatio = side == MeshSide.Left ? left : right;
            PointMeshDeformer.Configure(GetPointDeformerPosition(meshGenerator, new Vector2(xRatio, yRatio)), side);
            meshGenerator.TryDeformSide(PointMeshDeformer, MeshLayer.Back, null);
            meshGenerator.TryDeformSide(PointMeshDeformer, MeshLayer.Front, null);
        }
    }

    /// <summary>
    /// The outline's left and right x ratios at a height ratio; below the outline both are the middle of its first row
    /// and above it the middle of its last, so the heel and the tip close to the middle.
    /// </summary>
    public static (float left, float right) GetBorderXRatios(BorderTextureSampler borders, float yRatio)
    {
        ArgumentNullException.ThrowIfNull(borders);
        if (yRatio < borders.GetBottomYRatio())
        {
            float m = (borders.GetBottomXRatio(MeshSide.Left) + borders.GetBottomXRatio(MeshSide.Right)) / 2f;
            return (m, m);
        }

        if (yRatio > borders.GetTopYRatio())
        {
            float m = (borders.GetTopXRatio(MeshSide.Left) + borders.GetTopXRatio(MeshSide.Right)) / 2f;
            return (m, m);
        }

        return (borders.GetBorderXRatio(yRatio, MeshSide.Left), borders.GetBorderXRatio(yRatio, MeshSide.Right));
    }

    /// <summary>The world point at width and height ratios (clamped to 0..1) of the blank's rectangle, at its depth.</summary>
    public static Vector3 GetPointDeformerPosition(MeshGenerator meshGenerator, Vector2 ratios)
    {
        ArgumentNullException.ThrowIfNull(meshGenerator);
        Rect r = meshGenerator.MeshBoundingRect;
        return new Vector3(r.XMin + Mathf.Clamp01(ratios.X) * r.Width, r.YMin + Mathf.Clamp01(ratios.Y) * r.Height, meshGenerator.Transform.Position.Z);
    }
}

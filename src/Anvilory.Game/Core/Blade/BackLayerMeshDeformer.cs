/*
 * Limits the clamp of a wrapped deformer so that it stops at the shape's outline, read from border
 * data and scaled into the mesh's bounding rectangle. Call Configure first: TryGetClampX,
 * GetBounds and GetSide go to the wrapped deformer and throw InvalidOperationException while there
 * is none. TryGetBackLayerXClamp needs only the border data and the mesh.
 */
using Anvilory.Game.Core.Data;

namespace Anvilory.Game.Core.Blade;

/// <summary>Wraps a deformer so that it may cut the blade's middle plane down to the shape's outline, never inside it.</summary>
public sealed class BackLayerMeshDeformer : IBoundedMeshDeformer
{
    private readonly MeshGenerator meshGenerator;
    private readonly BorderTextureSampler backBorders;
    private readonly int widthPixels;
    private readonly int heightPixels;
    private IBoundedMeshDeformer? mainDeformer;

    public BackLayerMeshDeformer(ShapeType shapeType, MeshGenerator meshGenerator)
        : this(DataHub.Instance.Shapes.GetData(shapeType).BorderTextureData, meshGenerator)
    {
    }

    public BackLayerMeshDeformer(BorderTextureData borders, MeshGenerator meshGenerator)
    {
        ArgumentNullException.ThrowIfNull(borders);
        this.meshGenerator = meshGenerator ?? throw new ArgumentNullException(nameof(meshGenerator));
        backBorders = new BorderTextureSampler(borders);
        widthPixels = borders.GetWidth();
        heightPixels = borders.GetHeight();
    }

    public int WidthPixels => widthPixels;

    public int HeightPixels => heightPixels;

    private IBoundedMeshDeformer Main => mainDeformer ?? throw new InvalidOperationException("No deformer is configured.");

    public void Configure(IBoundedMeshDeformer newDeformer) => mainDeformer = newDeformer;

    public bool TryGetClampX(float worldY, out float worldClampX)
    {
        IBoundedMeshDeformer main = Main;
        if (!main.TryGetClampX(worldY, out worldClampX))
        {
            return false;
        }

        MeshSide side = main.GetSide();
        if (TryGetBackLayerXClamp(side, worldY, out float outlineX))
        {
            // The limit further out wins. On the right, a wheel at 1.5 with the outline at 2 gives
            // 2; on the left, -1.5 and -2 give -2. Outside the outline's rows the wheel's clamp
            // stands.
            worldClampX = side switch
            {
                MeshSide.Right => MathF.Max(worldClampX, outlineX),
                MeshSide.Left => MathF.Min(worldClampX, outlineX),
                _ => worldClampX,
            };
        }

        return true;
    }

    public Bounds GetBounds() => Main.GetBounds();

    public MeshSide GetSide() => Main.GetSide();

    /// <summary>World x of the outline on the side at world height y; false outside the outline's rows.</summary>
    public bool TryGetBackLayerXClamp(MeshSide side, float y, out float xClamp)
    {
        Rect r = meshGenerator.MeshBoundingRect;
        if (y < r.YMin + r.Height * Mathf.Clamp01(backBorders.GetBottomYRatio())
            || y > r.YMin + r.Height * Mathf.Clamp01(backBorders.GetTopYRatio()))
        {
            xClamp = 0f;
            return false;
        }

        // The check above keeps the height ratio within the 0 to 1 that GetBorderXRatio requires.
        // Column 30 of XMax 100 gives 0.3, so a rectangle from -1 of width 2 puts the outline at
        // -0.4.
        xClamp = r.XMin + r.Width * Mathf.Clamp01(backBorders.GetBorderXRatio((y - r.YMin) / r.Height, side));
        return true;
    }
}

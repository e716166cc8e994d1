using Anvilory.Game.Core.Blade;
using Anvilory.Game.Core.Data;

namespace Anvilory.Game.Core.Polishers;

/// <summary>
/// Evens out the edge columns the working box touches (weights 0.25, 0.5, 0.25), moving edges only inward. Main thread.
/// </summary>
public sealed class Smoother : PolisherBase, IMeshDeformer
{
    private MeshGenerator? meshGenerator;
    private MeshLayerAccess? backLayerAccess;
    private MeshLayerAccess? frontLayerAccess;
    private List<float> smoothSourceBuffer = [];
    private List<float> smoothResultBuffer = [];
    private readonly WholeBlade wholeBlade = new();
    private MeshLayerAccess? smoothingLayer;
    private MeshSide side;
    private float speed;

    public void Bind(PolishingLevel polishingLevel)
    {
        ArgumentNullException.ThrowIfNull(polishingLevel);
        meshGenerator = polishingLevel.MeshGenerator;
        backLayerAccess = meshGenerator.CreateLayerAccess(MeshLayer.Back);
        frontLayerAccess = meshGenerator.CreateLayerAccess(MeshLayer.Front);
        int capacity = meshGenerator.YCellsCount + 1;
        smoothSourceBuffer = new List<float>(capacity);
        smoothResultBuffer = new List<float>(capacity);
        wholeBlade.Generator = meshGenerator;
    }

    public override void RunUpdate()
    {
        if (meshGenerator == null || DeformBoundsProvider == null)
        {
            return;
        }

        speed = Math.Clamp(DataHub.Instance.Polishers.SmootherSpeed, 0f, 1f);
        Bounds box = DeformBoundsProvider.GetBounds();
        for (int s = 0; s < 2; s++)
        {
            MeshSide edge = s == 0 ? MeshSide.Left : MeshSide.Right;
            TrySmooth(box, edge, frontLayerAccess!, MeshLayer.Front);
            TrySmooth(box, edge, backLayerAccess!, MeshLayer.Back);
        }
    }

    public MeshSide GetSide() => side;

    public bool TryGetClampX(float worldY, out float worldClampX)
    {
        int row = PolishingLevel.RowOf(smoothingLayer!, worldY);
        if (row < 0)
        {
            worldClampX = 0f;
            return false;
        }

        float edge = smoothSourceBuffer[row];
        worldClampX = edge + speed * (smoothResultBuffer[row] - edge);
        return true;
    }

    private static bool Overlaps(Bounds box, MeshLayerAccess layer, MeshSide edge)
    {
        int top = PolishingLevel.RowOf(layer, box.Max.Y);
        int bottom = PolishingLevel.RowOf(layer, box.Min.Y);
        return (top >= 0 && Within(layer.GetEdgeXLocal(top, edge), box)) || (bottom >= 0 && Within(layer.GetEdgeXLocal(bottom, edge), box));
    }

    private static bool Within(float x, Bounds box) => x >= box.Min.X && x <= box.Max.X;

    private void TrySmooth(Bounds box, MeshSide edge, MeshLayerAccess layer, MeshLayer meshLayer)
    {
        if (!Overlaps(box, layer, edge))
        {
            return;
        }

        smoothSourceBuffer.Clear();
        for (int y = 0; y < layer.YCount; y++)
        {
            smoothSourceBuffer.Add(layer.GetEdgeXLocal(y, edge));
        }

        LaplacianSmoother.Smooth(smoothSourceBuffer, smoothResultBuffer);
        smoothingLayer = layer;
        side = edge;

        // Clamping every row to its smoothed edge moves vertices only toward the middle, never out.
        meshGenerator!.TryDeformSide(wholeBlade, this, meshLayer, null);
    }

    // The whole blade's rectangle, so that every row is offered to the clamp.
    private sealed class WholeBlade : IDeformBoundsProvider
    {
        public MeshGenerator? Generator { get; set; }

        public Bounds GetBounds()
        {
            Rect r = Generator!.MeshBoundingRect;
            return new Bounds(new Vector3(r.Center.X, r.Center.Y, 0f), new Vector3(r.Width, r.Height, 0f));
        }
    }
}

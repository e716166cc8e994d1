/*
 * Each step runs the left and right edges of the Front and Back layers through TrySmooth one after
 * another. An edge the box touches is read into one shared buffer, smoothed into the other, and
 * its layer's vertices are then pulled toward the result. Bind has to come first, since RunUpdate
 * does nothing without a mesh. Strength depends on the number of steps, not on distance moved, so
 * a tool held still keeps smoothing.
 */
using Anvilory.Game.Core.Blade;
using Anvilory.Game.Core.Data;

namespace Anvilory.Game.Core.Polishers;

/// <summary>
/// Evens out the edge columns the working box touches (weights 0.25, 0.5, 0.25): every vertex moves toward its row's
/// smoothed edge by its own distance, and only inward. Main thread.
/// </summary>
public sealed class Smoother : PolisherBase
{
    private MeshGenerator? meshGenerator;
    private MeshLayerAccess? backLayerAccess;
    private MeshLayerAccess? frontLayerAccess;
    private List<float> smoothSourceBuffer = [];
    private List<float> smoothResultBuffer = [];

    public void Bind(PolishingLevel polishingLevel)
    {
        ArgumentNullException.ThrowIfNull(polishingLevel);
        meshGenerator = polishingLevel.MeshGenerator;
        backLayerAccess = meshGenerator.CreateLayerAccess(MeshLayer.Back);
        frontLayerAccess = meshGenerator.CreateLayerAccess(MeshLayer.Front);
        int capacity = meshGenerator.YCellsCount + 1;
        smoothSourceBuffer = new List<float>(capacity);
        smoothResultBuffer = new List<float>(capacity);
    }

    public override void RunUpdate()
    {
        if (meshGenerator == null || DeformBoundsProvider == null)
        {
            return;
        }

        // Above 1 a vertex would overshoot the smoothed edge, and below 0 it would be pushed away
        // from it.
        float speed = Math.Clamp(DataHub.Instance.Polishers.SmootherSpeed, 0f, 1f);
        Bounds box = DeformBoundsProvider.GetBounds();
        for (int s = 0; s < 2; s++)
        {
            MeshSide edge = s == 0 ? MeshSide.Left : MeshSide.Right;
            TrySmooth(box, edge, frontLayerAccess!, speed);
            TrySmooth(box, edge, backLayerAccess!, speed);
        }
    }

    private static bool Overlaps(Bounds box, MeshLayerAccess layer, MeshSide edge)
    {
        // Only the rows at the box's top and bottom are tested, and one hit is enough; an end
        // outside the rows gives -1 and does not count.
        int top = PolishingLevel.RowOf(layer, box.Max.Y);
        int bottom = PolishingLevel.RowOf(layer, box.Min.Y);
        return (top >= 0 && Within(layer.GetEdgeXLocal(top, edge), box)) || (bottom >= 0 && Within(layer.GetEdgeXLocal(bottom, edge), box));
    }

    private static bool Within(float x, Bounds box) => x >= box.Min.X && x <= box.Max.X;

    private void TrySmooth(Bounds box, MeshSide edge, MeshLayerAccess layer, float speed)
    {
        if (!Overlaps(box, layer, edge))
        {
            return;
        }

        // The edge is copied over its full height before any vertex moves, so a touch anywhere
        // smooths all rows, and no row is computed from already moved neighbours.
        smoothSourceBuffer.Clear();
        for (int y = 0; y < layer.YCount; y++)
        {
            smoothSourceBuffer.Add(layer.GetEdgeXLocal(y, edge));
        }

        LaplacianSmoother.Smooth(smoothSourceBuffer, smoothResultBuffer);
        Transform origin = layer.MeshOrigin;
        bool changed = false;
        for (int y = 0; y < layer.YCount; y++)
        {
            float smoothed = smoothResultBuffer[y];
            for (int x = 0; x < layer.XCount; x++)
            {
                int index = layer.GetVertexIndex(x, y);
                float worldX = origin.TransformPoint(layer[index]).X;

                // Only a vertex beyond the smoothed edge moves, so edges come in and never go out.
                bool beyond = edge == MeshSide.Right ? worldX > smoothed : worldX < smoothed;
                if (beyond && speed > 0f)
                {
                    // On the right edge, with the smoothed edge at 1.0 and speed 0.5, a vertex at
                    // 1.2 goes to 1.1 while one at 0.9 stays.
                    layer.SetXLocal(index, worldX + speed * (smoothed - worldX));
                    changed = true;
                }
            }
        }

        if (changed)
        {
            meshGenerator!.MarkDirty();
        }
    }
}

using Anvilory.Game.Core.Blade;
using Anvilory.Game.Core.Data;

namespace Anvilory.Game.Core.Polishers;

/// <summary>
/// Bevels both edges: the Front layer's edge is pulled in from the Back layer's edge, a little deeper for every unit
/// the tool moves, never past the middle of the Back row nor deeper than the side's share of the blade. Main thread.
/// </summary>
public sealed class Sharpener : PolisherBase, IMeshDeformer
{
    private PolishingLevel? level;
    private MeshGenerator? meshGenerator;
    private MeshLayerAccess? backMeshLayerAccess;
    private MeshLayerAccess? frontMeshLayerAccess;
    private ShapeGradient? depthGradient;
    private readonly Dictionary<MeshSide, float> sideRatios = [];
    private MeshSide side;
    private float minFrameSharpeningProgress;
    private Vector3 previousFramePosition;
    private float moveSpeedToSharpenSpeed;

    /// <summary>A step that bevelled the blade, with the smallest row progress of that step (1 when no row was clamped).</summary>
    public static event Action<Sharpener, float>? OnSharpen;

    /// <summary>Takes the blade to work on; the container calls it when the tool is made.</summary>
    public void Bind(PolishingLevel polishingLevel)
    {
        level = polishingLevel ?? throw new ArgumentNullException(nameof(polishingLevel));
        meshGenerator = level.MeshGenerator;
        backMeshLayerAccess = meshGenerator.CreateLayerAccess(MeshLayer.Back);
        frontMeshLayerAccess = meshGenerator.CreateLayerAccess(MeshLayer.Front);
        ShapeAssetData asset = level.ShapeAsset;
        depthGradient = asset.Gradient;
        sideRatios[MeshSide.Left] = asset.LeftSharpeningRatio;
        sideRatios[MeshSide.Right] = asset.RightSharpeningRatio;
    }

    public override void Prepare()
    {
        previousFramePosition = Transform.Position;
        moveSpeedToSharpenSpeed = DataHub.Instance.Polishers.MoveSpeedToSharpenSpeed;
    }

    public override void RunUpdate()
    {
        if (meshGenerator == null || DeformBoundsProvider == null)
        {
            return;
        }

        minFrameSharpeningProgress = 1f;
        side = MeshSide.Left;
        bool left = meshGenerator.TryDeformSide(DeformBoundsProvider, this, MeshLayer.Front, depthGradient).isSuccess;
        side = MeshSide.Right;
        bool right = meshGenerator.TryDeformSide(DeformBoundsProvider, this, MeshLayer.Front, depthGradient).isSuccess;
        if (left || right)
        {
            level!.SharpenProgress?.Invalidate();
            OnSharpen?.Invoke(this, minFrameSharpeningProgress);
        }

        previousFramePosition = Transform.Position;
    }

    public MeshSide GetSide() => side;

    public bool TryGetClampX(float worldY, out float worldClampX)
    {
        worldClampX = 0f;
        int row = PolishingLevel.ClampRowOf(side, backMeshLayerAccess!, worldY);
        if (row < 0)
        {
            return false;
        }

        float back = backMeshLayerAccess!.GetEdgeXLocal(row, side);
        float front = frontMeshLayerAccess!.GetEdgeXLocal(row, side);
        float opposite = backMeshLayerAccess.GetEdgeXLocal(row, side.GetOpposite());
        float meshWidth = meshGenerator!.MeshBoundingRect.Width;
        float ratio = sideRatios[side];
        float moved = Vector3.Distance(Transform.Position, previousFramePosition);

        // The bevel deepens only by what the tool travelled this step: holding it still changes nothing.
        float width = MathF.Min(meshWidth * ratio, MathF.Abs(back - front) + moved * moveSpeedToSharpenSpeed);
        Bounds box = DeformBoundsProvider!.GetBounds();
        float mid = (back + opposite) / 2f;
        float clamp;
        float rowProgress;
        if (side == MeshSide.Right)
        {
            if (box.Min.X > back || box.Max.X < back - width)
            {
                return false;
            }

            clamp = MathF.Max(mid, MathF.Max(back - width, box.Min.X));
            float full = back - MathF.Max(mid, back - meshWidth * ratio);
            rowProgress = full > 0f ? (back - MathF.Min(clamp, front)) / full : float.NaN;
        }
        else
        {
            if (box.Max.X < back || box.Min.X > back + width)
            {
                return false;
            }

            clamp = MathF.Min(mid, MathF.Min(back + width, box.Max.X));
            float full = MathF.Min(mid, back + meshWidth * ratio) - back;
            rowProgress = full > 0f ? (MathF.Max(clamp, front) - back) / full : float.NaN;
        }

        // A row with no room for a bevel says nothing about how far the sharpening has come.
        if (!float.IsNaN(rowProgress))
        {
            minFrameSharpeningProgress = MathF.Min(minFrameSharpeningProgress, rowProgress);
        }

        worldClampX = clamp;
        return true;
    }

    /// <summary>Forgets every handler of <see cref="OnSharpen"/>; the engine reset calls it.</summary>
    internal static void ResetEvents() => OnSharpen = null;
}

using Anvilory.Game.Core.Blade;
using Anvilory.Game.Core.Data;

namespace Anvilory.Game.Core.Polishers;

/// <summary>
/// Brings the Back layer's edges in onto the outline, by at most the distance moved times the polish speed per step,
/// and carries the Front edges along so the bevel keeps its depth. Main thread.
/// </summary>
public sealed class BorderPolisher : PolisherBase, IMeshDeformer
{
    private MeshGenerator? meshGenerator;
    private MeshLayerAccess? backMeshLayerAccess;
    private MeshLayerAccess? frontMeshLayerAccess;
    private ShapeGradient? depthGradient;
    private BorderTextureSampler? borderTextureSampler;
    private readonly PointMeshDeformer pointMeshDeformer = new();
    private Vector3 previousFramePosition;
    private MeshSide side;
    private float maxPolishDelta;

    /// <summary>A step that moved the blade's Back edges.</summary>
    public static event Action<BorderPolisher>? OnPolish;

    public void Bind(PolishingLevel polishingLevel)
    {
        ArgumentNullException.ThrowIfNull(polishingLevel);
        meshGenerator = polishingLevel.MeshGenerator;
        backMeshLayerAccess = meshGenerator.CreateLayerAccess(MeshLayer.Back);
        frontMeshLayerAccess = meshGenerator.CreateLayerAccess(MeshLayer.Front);
        ShapeAssetData asset = polishingLevel.ShapeAsset;
        depthGradient = asset.Gradient;
        borderTextureSampler = new BorderTextureSampler(asset.BorderTextureData);
    }

    public override void Prepare() => previousFramePosition = Transform.Position;

    public override void RunUpdate()
    {
        if (meshGenerator == null || DeformBoundsProvider == null)
        {
            return;
        }

        Vector3 position = Transform.Position;
        maxPolishDelta = Vector3.Distance(position, previousFramePosition) * DataHub.Instance.Polishers.MoveSpeedToBorderPolishSpeed;
        side = MeshSide.Left;
        bool left = meshGenerator.TryDeformSide(DeformBoundsProvider, this, MeshLayer.Back, depthGradient).isSuccess;
        side = MeshSide.Right;
        bool right = meshGenerator.TryDeformSide(DeformBoundsProvider, this, MeshLayer.Back, depthGradient).isSuccess;
        previousFramePosition = position;
        if (left || right)
        {
            OnPolish?.Invoke(this);
        }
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
        Bounds box = DeformBoundsProvider!.GetBounds();
        bool isRight = side == MeshSide.Right;
        float source;
        if (isRight)
        {
            if (box.Max.X < back - maxPolishDelta)
            {
                return false;
            }

            source = MathF.Max(box.Min.X, back - maxPolishDelta);
        }
        else
        {
            if (box.Min.X > back + maxPolishDelta)
            {
                return false;
            }

            source = MathF.Min(box.Max.X, back + maxPolishDelta);
        }

        Rect rect = meshGenerator!.MeshBoundingRect;
        float borderX = rect.XMin + GetOutlineXRatio(worldY, rect) * rect.Width;

        // Never inside the outline: the Back edge stops on it.
        float clamp = isRight ? MathF.Max(source, borderX) : MathF.Min(source, borderX);

        float front = frontMeshLayerAccess!.GetEdgeXLocal(row, side);
        float mid = (back + backMeshLayerAccess.GetEdgeXLocal(row, side.GetOpposite())) / 2f;
        float newX = isRight ? MathF.Max(front - back + clamp, mid) : MathF.Min(front - back + clamp, mid);
        pointMeshDeformer.Configure(new Vector3(newX, worldY, 0f), side);
        meshGenerator.TryDeformSide(pointMeshDeformer, MeshLayer.Front, depthGradient);
        worldClampX = clamp;
        return true;
    }

    /// <summary>The outline's x on this side at a height, as a share of the width; above or below the outline, the middle of its nearer end row.</summary>
    private float GetOutlineXRatio(float worldY, Rect rect)
    {
        BorderTextureSampler sampler = borderTextureSampler!;
        float yRatio = rect.Height > 0f ? Math.Clamp((worldY - rect.YMin) / rect.Height, 0f, 1f) : 0f;
        float ratio = sampler.GetBorderXRatio(yRatio, side);
        if (ratio >= 0f)
        {
            return ratio;
        }

        float top = sampler.SampleTopY() / (float)sampler.TargetYMax;
        float bottom = sampler.SampleBottomY() / (float)sampler.TargetYMax;
        return MathF.Abs(yRatio - top) < MathF.Abs(yRatio - bottom)
            ? (sampler.GetTopXRatio(MeshSide.Left) + sampler.GetTopXRatio(MeshSide.Right)) / 2f
            : (sampler.GetBottomXRatio(MeshSide.Left) + sampler.GetBottomXRatio(MeshSide.Right)) / 2f;
    }

    /// <summary>Forgets every handler of <see cref="OnPolish"/>; the engine reset calls it.</summary>
    internal static void ResetEvents() => OnPolish = null;
}

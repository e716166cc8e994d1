using Anvilory.Game.Contracts;
using Anvilory.Game.Core.Blade;
using Anvilory.Game.Core.Data;
using Anvilory.Game.Core.Grinder;
using Anvilory.Game.Core.Level;
using Anvilory.Game.Shell.Services;

namespace Anvilory.Game.Core.Cameras;

/// <summary>
/// Holds the camera on the grinder, looking along the grinder's forward and rolled against its up, closer while the
/// wheel works the blade's edge and further off once it stands out to the side. Runs after the frame's updates.
/// </summary>
public sealed class GrinderCenteredCameraMotion : CameraMotionBase
{
    private ICameraService? cameraService;

    /// <summary>Camera distance behind the grinder for a grinder at <paramref name="grinderX"/> beside a blade spanning <paramref name="meshBounds"/>.</summary>
    /// <exception cref="InvalidOperationException">The side is None.</exception>
    public static float GetDepth(Rect meshBounds, float grinderX, MeshSide side, float edgeToSideOffset, float centerDepth, float sideDepth, float depthAddition)
    {
        float outside = side switch
        {
            MeshSide.Right => grinderX - meshBounds.XMax,
            MeshSide.Left => meshBounds.XMin - grinderX,
            _ => throw new InvalidOperationException("The grinder has no side."),
        };
        float t = Mathf.Clamp01(outside / edgeToSideOffset);
        return centerDepth + t * (sideDepth - centerDepth) + depthAddition;
    }

    /// <summary>Places the camera behind <paramref name="grinder"/> at once.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The camera orientation is None.</exception>
    public void Refresh(Rect meshBounds, GrinderMotion grinder, ShapeType shapeType)
    {
        ArgumentNullException.ThrowIfNull(grinder);
        _ = cameraService!.GetCameraOrientation().GetCameraUpVector();
        CameraData camera = DataHub.Instance.Camera;
        Transform g = grinder.Transform;
        float depth = GetDepth(meshBounds, g.Position.X, grinder.Side, DataHub.Instance.Shapes.EdgeToSideOffset,
            camera.HorizontalCenterDepthDeltaSword, camera.HorizontalSideDepthDeltaSword, DataHub.Instance.Shapes.GetData(shapeType).CameraDepthAddition);
        Vector3 forward = g.Forward;
        Transform.Position = g.Position - forward * depth;
        Transform.Rotation = Quat.LookRotation(forward, -g.Up);
    }

    protected override void Awake()
    {
        base.Awake();
        cameraService = ServicesHub.Instance.CameraService;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        OnRefreshCalled += HandleRefresh;
    }

    protected override void OnDisable()
    {
        OnRefreshCalled -= HandleRefresh;
        base.OnDisable();
    }

    protected override void LateUpdate() => RefreshActive();

    private void HandleRefresh(object sender) => RefreshActive();

    private void RefreshActive()
    {
        LevelController? level = levelService?.ActiveLevel;
        if (level == null || level.GrinderMotion == null || level.MeshGenerator == null)
        {
            return;
        }

        Refresh(level.MeshGenerator.MeshBoundingRect, level.GrinderMotion, level.ShapeType);
    }
}

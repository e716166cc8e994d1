using Anvilory.Game.Core.Data;
using Anvilory.Game.Core.Level;
using Anvilory.Game.Core.State;

namespace Anvilory.Game.Core.Cameras;

/// <summary>
/// Keeps the blade upright in the middle of the picture and swings the camera sideways with the active tool, up to
/// the camera data's edge angle, always looking at the blade's centre line. Runs after the frame's updates.
/// </summary>
public sealed class ShapeCenteredCameraMotion : CameraMotionBase
{
    private const float DegreesToRadians = 0.017453292f;
    private const float MinimumLookLength = 1e-5f;

    private CameraData? cameraData;
    private Vector3 currentVelocity;

    /// <summary>The camera x the follow heads for with the tool at <paramref name="toolX"/>, the camera <paramref name="cameraDistance"/> in front of the blade.</summary>
    public static float GetTargetX(Rect meshBounds, float toolX, float cameraDistance, float edgeAngle)
    {
        float t = Mathf.Clamp01((toolX - meshBounds.XMin) / meshBounds.Width);
        float left = XAt(meshBounds, -edgeAngle, cameraDistance);
        float right = XAt(meshBounds, edgeAngle, cameraDistance);
        return left + t * (right - left);
    }

    protected override void Awake()
    {
        base.Awake();
        cameraData = DataHub.Instance.Camera;
    }

    protected override void LateUpdate()
    {
        LevelController? level = levelService?.ActiveLevel;
        if (level == null || level.MeshGenerator == null)
        {
            return;
        }

        Transform? watched = Watched(level);
        if (watched == null)
        {
            return;
        }

        Rect r = level.MeshGenerator.MeshBoundingRect;
        Vector3 position = Transform.Position;
        float targetX = GetTargetX(r, watched.Position.X, -position.Z, cameraData!.VerticalEdgeAngle);
        Vector3 p = Mathf.SmoothDamp(position, new Vector3(targetX, position.Y, position.Z), ref currentVelocity,
            cameraData.SmoothTime, float.PositiveInfinity, Time.DeltaTime);
        Transform.Position = new Vector3(p.X, r.Center.Y, p.Z);

        var look = new Vector3(r.Center.X - p.X, 0f, -p.Z);
        float length = look.Length();
        look = length > MinimumLookLength ? look / length : Vector3.Zero;
        Transform.Rotation = Quat.LookRotation(look, Vector3.UnitY);
    }

    private static float XAt(Rect meshBounds, float angle, float cameraDistance) =>
        meshBounds.Center.X + MathF.Tan(angle * DegreesToRadians) * cameraDistance;

    // The tool being worked with: the final polisher, the sharpener, else the grinder.
    private static Transform? Watched(LevelController level)
    {
        IGameManagerLink? manager = GameManagerLink.Current;
        GameStateType state = manager != null ? manager.GameState : GameStateType.None;
        if (state == GameStateType.FinalPolishing)
        {
            return level.FinalPolisher != null ? level.FinalPolisher.Transform : null;
        }

        if (state == GameStateType.Sharpening)
        {
            return level.SharpenerObject != null ? level.SharpenerObject.Transform : null;
        }

        return level.GrinderMotion != null ? level.GrinderMotion.Transform : null;
    }
}

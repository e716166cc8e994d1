/*
 * Serves camera settings from one asset, reached through DataHub.Camera. Most getters return the
 * stored value as it is; the two horizontal depth getters add an offset looked up through
 * DataHub's tuning source on each read, so their results can change while the asset stays the
 * same.
 */
using Anvilory.Game.Core.Cameras;

namespace Anvilory.Game.Core.Data;

/// <summary>Camera placements and follow tuning; positions in world units, durations in seconds.</summary>
public sealed class CameraData : ScriptableAsset
{
    [SerializeField] private float verticalEdgeAngle;
    [SerializeField] private float horizontalCenterDepthDeltaSword;
    [SerializeField] private float horizontalSideDepthDeltaSword;
    [SerializeField] private CameraOrientation defaultCameraOrientation;
    [SerializeField] private Vector3 handleSelectDeltaSword;
    [SerializeField] private Vector3 cutPosition;
    [SerializeField] private Vector3 sceneShopPosition;
    [SerializeField] private float smoothTime;
    [SerializeField] private float toHandleSelectDuration;
    [SerializeField] private Ease toHandleSelectEase;
    [SerializeField] private float toCutDuration;
    [SerializeField] private Ease toCutEase;

    /// <summary>Degrees.</summary>
    public float VerticalEdgeAngle => verticalEdgeAngle;

    /// <summary>Plus the UA grinder offset when that override is set.</summary>
    public float HorizontalCenterDepthDeltaSword => horizontalCenterDepthDeltaSword + UaGrinderOffset();

    /// <summary>
    /// Shares its offset with the centre depth, so an override shifts both equally and keeps the
    /// difference between them.
    /// </summary>
    public float HorizontalSideDepthDeltaSword => horizontalSideDepthDeltaSword + UaGrinderOffset();

    public CameraOrientation DefaultCameraOrientation => defaultCameraOrientation;

    public Vector3 HandleSelectDeltaSword => handleSelectDeltaSword;

    public Vector3 CutPosition => cutPosition;

    public Vector3 SceneShopPosition => sceneShopPosition;

    public float SmoothTime => smoothTime;

    public float ToHandleSelectDuration => toHandleSelectDuration;

    public Ease ToHandleSelectEase => toHandleSelectEase;

    public float ToCutDuration => toCutDuration;

    public Ease ToCutEase => toCutEase;

    /// <summary>
    /// Gives 0 when the tuning source has no UA service, as with DefaultTuningSource, or when the
    /// service reports no override. With a stored depth of 3 and an override of 0.5, the getter
    /// returns 3.5; the serialized field is never written.
    /// </summary>
    private static float UaGrinderOffset() =>
        DataHub.Instance.Tuning.UaService is { } ua && ua.Camera.TryGetUaGrinderOffset(out float offset) ? offset : 0f;
}

using Anvilory.Game.Shell.Services;

namespace Anvilory.Game.Shell.Ua.Appliers;

/// <summary>
/// While the UA square view is on, the canvas scaler on its object uses a square reference resolution (width = height).
/// Follows the camera group while enabled and puts the width back on disable.
/// </summary>
public sealed class UaSquareCanvasScaler : Behaviour
{
    private CanvasScaler? targetScaler;
    private IUaService? uaService;
    private float widthBackup;
    private bool subscribed;

    protected override void Awake()
    {
        targetScaler = GetComponent<CanvasScaler>();
        uaService = ServicesHub.Instance.UaService;
        if (targetScaler != null)
        {
            widthBackup = targetScaler.ReferenceResolution.X;
        }
    }

    protected override void OnEnable()
    {
        if (subscribed || uaService == null || targetScaler == null)
        {
            return;
        }

        subscribed = true;
        uaService.Camera.OnUpdated += OnCameraUpdated;
        if (uaService.Camera.IsSquare())
        {
            SetWidth(targetScaler.ReferenceResolution.Y);
        }
    }

    protected override void OnDisable()
    {
        if (!subscribed)
        {
            return;
        }

        subscribed = false;
        uaService!.Camera.OnUpdated -= OnCameraUpdated;
        SetWidth(widthBackup);
    }

    private void OnCameraUpdated(ICamera camera) => SetWidth(camera.IsSquare() ? targetScaler!.ReferenceResolution.Y : widthBackup);

    private void SetWidth(float width)
    {
        if (targetScaler != null)
        {
            targetScaler.ReferenceResolution = targetScaler.ReferenceResolution with { X = width };
        }
    }
}

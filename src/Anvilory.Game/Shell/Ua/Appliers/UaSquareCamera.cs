using Anvilory.Game.Shell.Services;

namespace Anvilory.Game.Shell.Ua.Appliers;

/// <summary>
/// While the UA square view is on, the camera on its object draws a full-width square at the bottom of the screen.
/// Follows the camera group while enabled; the viewport is not put back on disable.
/// </summary>
public sealed class UaSquareCamera : Behaviour
{
    private Camera? targetCamera;
    private IUaService? uaService;
    private bool subscribed;

    protected override void Awake()
    {
        targetCamera = GetComponent<Camera>();
        uaService = ServicesHub.Instance.UaService;
    }

    protected override void OnEnable()
    {
        if (subscribed || uaService == null)
        {
            return;
        }

        subscribed = true;
        uaService.Camera.OnUpdated += OnCameraUpdated;
        if (uaService.Camera.IsSquare() && targetCamera != null)
        {
            targetCamera.Rect = SquareViewport();
        }
    }

    protected override void OnDisable()
    {
        if (subscribed)
        {
            subscribed = false;
            uaService!.Camera.OnUpdated -= OnCameraUpdated;
        }
    }

    private static Rect SquareViewport() => new(0f, 0f, 1f, (float)Screen.Width / Screen.Height);

    private void OnCameraUpdated(ICamera camera)
    {
        if (targetCamera != null)
        {
            targetCamera.Rect = camera.IsSquare() ? SquareViewport() : new Rect(0f, 0f, 1f, 1f);
        }
    }
}

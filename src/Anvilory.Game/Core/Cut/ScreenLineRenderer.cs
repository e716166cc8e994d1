using Anvilory.Game.Core.State;

namespace Anvilory.Game.Core.Cut;

/// <summary>
/// Draws one press-drag-release of the primary pointer as a line in front of the game camera and, on release, raises
/// <see cref="OnLineDrawn"/> with both ends in viewport coordinates. Main thread.
/// </summary>
public sealed class ScreenLineRenderer : Behaviour
{
    /// <summary>Depth in front of the camera at which the line is drawn; also the z of both viewport points.</summary>
    public const float CameraDistance = 1.5f;

    private static readonly Vector3 Parked = new(0f, -5000f, 0f);

    [SerializeField] private Transform? pointerTipRoot;

    private LineRenderer? lineRenderer;
    private Camera? mainCamera;
    private Vector3 startViewport;

    /// <summary>One released swipe: start and end in viewport coordinates, z = <see cref="CameraDistance"/>.</summary>
    public static event Action<Vector3, Vector3>? OnLineDrawn;

    public Transform? PointerTipRoot
    {
        get => pointerTipRoot;
        set => pointerTipRoot = value;
    }

    public bool IsDrawing => lineRenderer != null && lineRenderer.Enabled;

    internal static void ResetEvents() => OnLineDrawn = null;

    /// <summary>Raises the swipe event as a release would.</summary>
    public static void RaiseLineDrawn(Vector3 startViewport, Vector3 endViewport) => OnLineDrawn?.Invoke(startViewport, endViewport);

    protected override void Awake()
    {
        lineRenderer = GetComponent<LineRenderer>();
        if (lineRenderer != null)
        {
            lineRenderer.Enabled = false;
            lineRenderer.PositionCount = 2;
        }

        SetTipActive(false);
    }

    protected override void Start()
    {
        IGameManagerLink? manager = GameManagerLink.Current;
        mainCamera = manager != null ? manager.GameCamera : null;
    }

    protected override void Update()
    {
        if (lineRenderer == null || mainCamera == null)
        {
            return;
        }

        if (!lineRenderer.Enabled && Input.GetMouseButtonDown(0))
        {
            startViewport = ToViewport(Input.MousePosition);
            lineRenderer.Enabled = true;
            lineRenderer.SetPosition(0, Parked);
            lineRenderer.SetPosition(1, Parked);
            if (pointerTipRoot != null)
            {
                pointerTipRoot.Position = Parked;
            }

            SetTipActive(true);
        }

        if (lineRenderer.Enabled)
        {
            Vector3 current = ToViewport(Input.MousePosition);
            Vector3 p0 = mainCamera.ViewportToWorldPoint(startViewport);
            Vector3 p1 = mainCamera.ViewportToWorldPoint(current);
            lineRenderer.SetPosition(0, p0);
            lineRenderer.SetPosition(1, p1);
            if (pointerTipRoot != null)
            {
                pointerTipRoot.Position = p1;
                Vector3 back = p0 - p1;
                if (back.LengthSquared() > 1e-10f)
                {
                    pointerTipRoot.Rotation = Quat.LookRotation(Vector3.UnitZ, back);
                }
            }
        }

        if (lineRenderer.Enabled && Input.GetMouseButtonUp(0))
        {
            Vector3 end = ToViewport(Input.MousePosition);
            lineRenderer.Enabled = false;
            SetTipActive(false);
            OnLineDrawn?.Invoke(startViewport, end);
        }
    }

    private Vector3 ToViewport(Vector3 screen)
    {
        Vector3 v = mainCamera!.ScreenToViewportPoint(screen);
        return new Vector3(v.X, v.Y, CameraDistance);
    }

    private void SetTipActive(bool active)
    {
        if (pointerTipRoot != null)
        {
            pointerTipRoot.GameObject.SetActive(active);
        }
    }
}

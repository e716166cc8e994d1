namespace Anvilory.Engine.Rendering;

/// <summary>
/// A view of the scene: perspective (vertical field of view in degrees) or orthographic (half height in world units),
/// looking along its object's +z. Screen points are pixels from the bottom-left of the screen (or of
/// <see cref="TargetTexture"/>); viewport points are 0..1 inside <see cref="Rect"/>; the z of both is the depth along
/// the camera's forward axis. Projections read the transform at each call. Main thread only.
/// </summary>
public sealed partial class Camera : Behaviour
{
    public const string MainCameraTag = "MainCamera";

    private const float DegreesToRadians = MathF.PI / 180f;

    private static readonly List<Camera> enabledCameras = [];

    [SerializeField]
    private float fieldOfView = 60f;

    [SerializeField]
    private bool orthographic;

    [SerializeField]
    private float orthographicSize = 5f;

    [SerializeField]
    private float nearClipPlane = 0.3f;

    [SerializeField]
    private float farClipPlane = 1000f;

    [SerializeField]
    private Rect rect = new(0f, 0f, 1f, 1f);

    [SerializeField]
    private float depth;

    [SerializeField]
    private CameraClearFlags clearFlags = CameraClearFlags.Skybox;

    [SerializeField]
    private Color backgroundColor = new(0.19f, 0.3f, 0.47f, 0f);

    [SerializeField]
    private int cullingMask = -1;

    [SerializeField]
    private RenderTexture? targetTexture;

    [SerializeField]
    private float widthFitAspect;

    [NonSerialized]
    private float? aspectOverride;

    /// <summary>The first enabled camera tagged "MainCamera", or null.</summary>
    public static Camera? Main
    {
        get
        {
            foreach (Camera camera in enabledCameras)
            {
                if (camera.IsAlive() && camera.CompareTag(MainCameraTag))
                {
                    return camera;
                }
            }

            return null;
        }
    }

    /// <summary>Enabled cameras, in the order they became enabled.</summary>
    public static Camera[] AllCameras => enabledCameras.Where(c => c.IsAlive()).ToArray();

    public static int AllCamerasCount => enabledCameras.Count;

    public float FieldOfView
    {
        get => fieldOfView;
        set => fieldOfView = Math.Clamp(value, 1e-5f, 179f);
    }

    /// <summary>
    /// Zero: <see cref="FieldOfView"/> and <see cref="OrthographicSize"/> hold at every aspect. Otherwise, in a viewport
    /// narrower than this width / height, the view grows taller so that it stays as wide as at this aspect.
    /// </summary>
    public float WidthFitAspect
    {
        get => widthFitAspect;
        set => widthFitAspect = MathF.Max(0f, value);
    }

    public bool Orthographic
    {
        get => orthographic;
        set => orthographic = value;
    }

    public float OrthographicSize
    {
        get => orthographicSize;
        set => orthographicSize = value;
    }

    public float NearClipPlane
    {
        get => nearClipPlane;
        set => nearClipPlane = value;
    }

    public float FarClipPlane
    {
        get => farClipPlane;
        set => farClipPlane = value;
    }

    /// <summary>The viewport on the screen or target, 0..1 from the bottom-left.</summary>
    public Rect Rect
    {
        get => rect;
        set => rect = value;
    }

    /// <summary>Cameras draw in increasing depth; a later camera draws over an earlier one.</summary>
    public float Depth
    {
        get => depth;
        set => depth = value;
    }

    public CameraClearFlags ClearFlags
    {
        get => clearFlags;
        set => clearFlags = value;
    }

    public Color BackgroundColor
    {
        get => backgroundColor;
        set => backgroundColor = value;
    }

    /// <summary>Bit i set: objects on layer i are drawn.</summary>
    public int CullingMask
    {
        get => cullingMask;
        set => cullingMask = value;
    }

    /// <summary>Null: the camera draws to the screen.</summary>
    public RenderTexture? TargetTexture
    {
        get => targetTexture.IsAlive() ? targetTexture : null;
        set => targetTexture = value;
    }

    /// <summary>Width / height of the pixel rect, unless set; <see cref="ResetAspect"/> goes back to that.</summary>
    public float Aspect
    {
        get => aspectOverride ?? (PixelHeight > 0 ? PixelWidth / PixelHeight : 1f);
        set => aspectOverride = value;
    }

    /// <summary>The viewport in pixels of the screen or of the target texture.</summary>
    public Rect PixelRect
    {
        get
        {
            (float w, float h) = TargetSize;
            Rect r = ClampedRect;
            return new Rect(r.X * w, r.Y * h, r.Width * w, r.Height * h);
        }
    }

    public float PixelWidth => PixelRect.Width;

    public float PixelHeight => PixelRect.Height;

    /// <summary>The lens drawn and projected with: the set sizes, widened for a viewport narrower than <see cref="WidthFitAspect"/>.</summary>
    public CameraLens Lens
    {
        get
        {
            float aspect = Aspect;
            if (aspect >= widthFitAspect || aspect <= 0f)
            {
                return new(orthographic, fieldOfView, orthographicSize, nearClipPlane, farClipPlane, aspect);
            }

            float grow = widthFitAspect / aspect;
            float fov = Math.Clamp(2f * MathF.Atan(MathF.Tan(fieldOfView * DegreesToRadians * 0.5f) * grow) / DegreesToRadians, 1e-5f, 179f);
            return new(orthographic, fov, orthographicSize * grow, nearClipPlane, farClipPlane, aspect);
        }
    }

    /// <summary>World to camera space (left-handed, +z forward), row-vector form.</summary>
    public Matrix4x4 WorldToCameraMatrix => CameraMath.View(Transform.Position, Transform.Rotation);

    public Matrix4x4 CameraToWorldMatrix => Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);

    /// <summary>Camera space to clip space, normalised depth -1..1 from near to far.</summary>
    public Matrix4x4 ProjectionMatrix => CameraMath.Projection(Lens);

    public void ResetAspect() => aspectOverride = null;

    public Vector3 WorldToViewportPoint(Vector3 world) => CameraMath.WorldToViewport(Lens, Transform.Position, Transform.Rotation, world);

    /// <summary>The world point of a viewport point whose z is the depth in front of the camera.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport) => CameraMath.ViewportToWorld(Lens, Transform.Position, Transform.Rotation, viewport);

    public Vector3 WorldToScreenPoint(Vector3 world) => ViewportToScreenPoint(WorldToViewportPoint(world));

    public Vector3 ScreenToWorldPoint(Vector3 screen) => ViewportToWorldPoint(ScreenToViewportPoint(screen));

    public Vector3 ScreenToViewportPoint(Vector3 screen)
    {
        Rect p = PixelRect;
        return new Vector3((screen.X - p.X) / p.Width, (screen.Y - p.Y) / p.Height, screen.Z);
    }

    public Vector3 ViewportToScreenPoint(Vector3 viewport)
    {
        Rect p = PixelRect;
        return new Vector3(p.X + viewport.X * p.Width, p.Y + viewport.Y * p.Height, viewport.Z);
    }

    public Ray ViewportPointToRay(Vector3 viewport) =>
        CameraMath.ViewportToRay(Lens, Transform.Position, Transform.Rotation, new Vector2(viewport.X, viewport.Y));

    public Ray ScreenPointToRay(Vector3 screen) => ViewportPointToRay(ScreenToViewportPoint(screen));

    /// <summary>Whether a world box is at least partly inside the view volume.</summary>
    public bool CanSee(Bounds world) => CameraMath.Intersects(WorldToCameraMatrix * ProjectionMatrix, world);

    protected override void OnEnable() => enabledCameras.Add(this);

    protected override void OnDisable() => enabledCameras.Remove(this);

    // The rect clipped to the target, as the backend draws it.
    private Rect ClampedRect
    {
        get
        {
            float x0 = Math.Clamp(rect.XMin, 0f, 1f);
            float y0 = Math.Clamp(rect.YMin, 0f, 1f);
            float x1 = Math.Clamp(rect.XMax, 0f, 1f);
            float y1 = Math.Clamp(rect.YMax, 0f, 1f);
            return new Rect(x0, y0, MathF.Max(0f, x1 - x0), MathF.Max(0f, y1 - y0));
        }
    }

    private (float Width, float Height) TargetSize =>
        TargetTexture is { } t ? (t.Width, t.Height) : (Screen.Width, Screen.Height);
}

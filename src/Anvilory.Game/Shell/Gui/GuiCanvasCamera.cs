namespace Anvilory.Game.Shell.Gui;

/// <summary>
/// Keeps the GUI camera's world equal to the root canvas's world: an orthographic camera over the canvas's rect, refitted
/// every frame so a resize never leaves the two apart. Screen to GUI world to canvas then lands on the same pixel. Main thread.
/// </summary>
public sealed class GuiCanvasCamera : Behaviour
{
    /// <summary>How far in front of the canvas plane the camera sits, in canvas world units.</summary>
    public const float Distance = 100f;

    [SerializeField]
    private Canvas? canvas;

    [SerializeField]
    private Camera? guiCamera;

    public Canvas? Canvas => canvas;

    public Camera? GuiCamera => guiCamera;

    /// <summary>Sets the canvas and camera of a scene built in code, and fits the camera at once.</summary>
    public void Configure(Canvas rootCanvas, Camera camera)
    {
        canvas = rootCanvas;
        guiCamera = camera;
        Fit();
    }

    /// <summary>Places the camera over the canvas for the current screen size.</summary>
    public void Fit()
    {
        if (canvas == null || guiCamera == null)
        {
            return;
        }

        Fit(guiCamera, canvas.RootCanvas, new Vector2(Math.Max(1, Screen.Width), Math.Max(1, Screen.Height)));
    }

    /// <summary>The canvas rect is the screen divided by the canvas's scale factor, around the canvas's pivot.</summary>
    public static void Fit(Camera camera, Canvas rootCanvas, Vector2 screenSize)
    {
        ArgumentNullException.ThrowIfNull(camera);
        ArgumentNullException.ThrowIfNull(rootCanvas);
        RectTransform rect = rootCanvas.RectTransform;
        Vector2 size = screenSize / rootCanvas.ScaleFactor;
        Vector2 centreLocal = (new Vector2(0.5f) - rect.Pivot) * size;
        Transform canvasTransform = rootCanvas.Transform;
        Vector3 centre = canvasTransform.TransformPoint(new Vector3(centreLocal, 0f));
        Quaternion rotation = canvasTransform.Rotation;
        float scale = canvasTransform.LossyScale.Y;

        camera.Orthographic = true;
        camera.OrthographicSize = size.Y / 2f * scale;
        camera.NearClipPlane = 0.01f;
        camera.FarClipPlane = Distance * 2f;
        camera.Transform.SetPositionAndRotation(centre - Vector3.Transform(new Vector3(0f, 0f, Distance), rotation), rotation);
    }

    protected override void Awake() => Fit();

    protected override void LateUpdate() => Fit();
}

namespace Anvilory.Engine.UI;

/// <summary>
/// The root of a UI tree, or a nested canvas that sorts on its own (<see cref="OverrideSorting"/>). A root canvas
/// spans the screen: its rect is the screen size divided by <see cref="ScaleFactor"/>. Screen-space canvases draw over the
/// 3D scene, sorted by render mode (camera canvases first), sorting layer, then sorting order. A disabled canvas hides
/// its subtree. Main thread only.
/// </summary>
public sealed class Canvas : UiBehaviour
{
    private static readonly List<Canvas> enabledCanvases = new();
    private static int nextEnableStamp;

    [SerializeField]
    private RenderMode renderMode = RenderMode.ScreenSpaceOverlay;

    [SerializeField]
    private int sortingOrder;

    [SerializeField]
    private bool overrideSorting;

    [SerializeField]
    private string sortingLayerName = SortingLayer.DefaultName;

    [SerializeField]
    private Behaviour? worldCamera;

    [SerializeField]
    private float scaleFactor = 1f;

    [SerializeField]
    private float planeDistance = 100f;

    public RenderMode RenderMode
    {
        get => renderMode;
        set => renderMode = value;
    }

    public int SortingOrder
    {
        get => sortingOrder;
        set => sortingOrder = value;
    }

    /// <summary>On a nested canvas: sort by its own layer and order instead of drawing inside its parent canvas.</summary>
    public bool OverrideSorting
    {
        get => overrideSorting;
        set => overrideSorting = value;
    }

    public string SortingLayerName
    {
        get => sortingLayerName;
        set => sortingLayerName = value ?? SortingLayer.DefaultName;
    }

    public int SortingLayerValue => SortingLayer.GetLayerValueFromName(sortingLayerName);

    /// <summary>The camera of a screen-space camera canvas (any camera component); the UI only stores it.</summary>
    public Behaviour? WorldCamera
    {
        get => worldCamera;
        set => worldCamera = value;
    }

    public float PlaneDistance
    {
        get => planeDistance;
        set => planeDistance = value;
    }

    /// <summary>Screen pixels per canvas unit; a <see cref="CanvasScaler"/> on the canvas decides it.</summary>
    public float ScaleFactor
    {
        get
        {
            if (!IsRootCanvas)
            {
                return RootCanvas.ScaleFactor;
            }

            CanvasScaler? scaler = GetComponent<CanvasScaler>();
            return scaler != null && scaler.Enabled ? scaler.ComputeScaleFactor() : scaleFactor;
        }

        set => scaleFactor = value > 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "The scale factor must be positive.");
    }

    /// <summary>True when no parent holds a canvas.</summary>
    public bool IsRootCanvas => Transform.ParentInternal?.GameObject.GetComponentInParent<Canvas>(true) == null;

    /// <summary>The outermost canvas above (or this one).</summary>
    public Canvas RootCanvas
    {
        get
        {
            Canvas root = this;
            for (Transform? t = Transform.ParentInternal; t != null; t = t.ParentInternal)
            {
                if (t.GameObject.GetComponent<Canvas>() is { } c)
                {
                    root = c;
                }
            }

            return root;
        }
    }

    /// <summary>Whether this canvas starts its own draw batch (root or overriding).</summary>
    public bool IsSortingRoot => IsRootCanvas || overrideSorting;

    internal int EnableStamp { get; private set; }

    internal static IReadOnlyList<Canvas> EnabledCanvases => enabledCanvases;

    /// <summary>The canvas-space point (relative to the root canvas's pivot) of a screen pixel position.</summary>
    public Vector2 ScreenToCanvasPoint(Vector2 screen)
    {
        Canvas root = RootCanvas;
        RectTransform rt = root.RectTransform;
        return screen / root.ScaleFactor - rt.Pivot * rt.Size;
    }

    /// <summary>The screen pixel position of a world point on this canvas's tree.</summary>
    public Vector2 WorldToScreenPoint(Vector3 world)
    {
        Canvas root = RootCanvas;
        RectTransform rt = root.RectTransform;
        Vector3 local = root.Transform.InverseTransformPoint(world);
        return (new Vector2(local.X, local.Y) + rt.Pivot * rt.Size) * root.ScaleFactor;
    }

    /// <summary>The world point on this canvas's plane under a screen pixel position.</summary>
    public Vector3 ScreenToWorldPoint(Vector2 screen)
    {
        Canvas root = RootCanvas;
        Vector2 local = ScreenToCanvasPoint(screen);
        return root.Transform.TransformPoint(new Vector3(local, 0f));
    }

    protected override void OnEnable()
    {
        EnableStamp = ++nextEnableStamp;
        enabledCanvases.Add(this);
        UiSystem.EnsureInstalled();
        UiLayoutVersion.Bump();
    }

    protected override void OnDisable()
    {
        enabledCanvases.Remove(this);
        UiLayoutVersion.Bump();
    }

    internal static void PruneDead() => enabledCanvases.RemoveAll(c => !c.IsAlive() || !c.IsActiveAndEnabled);
}

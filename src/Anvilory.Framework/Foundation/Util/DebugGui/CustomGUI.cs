namespace Anvilory.Framework.Foundation.Util.DebugGui;

/// <summary>
/// Debug builds only: a hidden gesture (four touches, the right mouse button off devices, or five clicks in the corner
/// area within two seconds) toggles an overlay drawn by the handlers of <see cref="OnDebugGUI"/> in the immediate-GUI
/// phase. In other builds the component disables and destroys itself when created. Main thread.
/// </summary>
public sealed class CustomGUI : SingletonBehaviour<CustomGUI>
{
    private const int SwitchTouchCount = 4;

    private static bool needShowDebugGui;
    private static bool needShowDebugSwitch;
    private static bool? isDevicePlatform;

    [SerializeField]
    private bool shouldStopTouches;

    [SerializeField]
    private int clicksCount = 5;

    [SerializeField]
    private float secondsForClicks = 2f;

    [SerializeField]
    private Vector2 clicksRectMinRelativePosition = new(0f, 0.9f);

    [SerializeField]
    private Vector2 clicksRectMaxRelativePosition = new(0.1f, 1f);

    private float[] clickTimes = [];
    private int clickTimesIndex;
    private IDisposable? guiHook;

    static CustomGUI()
    {
        EngineRuntime.Resetting += () =>
        {
            needShowDebugGui = false;
            needShowDebugSwitch = false;
            isDevicePlatform = null;
            OnDebugGUI = null;
        };
    }

    /// <summary>Raised in the immediate-GUI phase while the overlay is on; handlers draw through <see cref="Painter"/>.</summary>
    public static event Action? OnDebugGUI;

    public static bool IsDebugGuiShown => needShowDebugGui;

    /// <summary>Where handlers draw; the desktop sets its own, the default records the calls.</summary>
    public static IDebugGuiPainter Painter { get; set; } = new RecordingDebugGuiPainter();

    /// <summary>Whether the game beneath should ignore input while the overlay is on.</summary>
    public bool ShouldStopTouches
    {
        get => shouldStopTouches;
        set => shouldStopTouches = value;
    }

    /// <summary>True while the overlay is on and asks the game beneath to receive no input.</summary>
    public static bool BlocksInput => needShowDebugGui && InstanceIfExist is { } gui && gui.shouldStopTouches;

    private static bool IsDevicePlatform => isDevicePlatform ??= Application.Platform is RuntimePlatform.Android or RuntimePlatform.IPhonePlayer;

    protected override void HandleCreated()
    {
        base.HandleCreated();
        if (!BuildInfo.IsDebugBuild)
        {
            Enabled = false;
            Destroy(this);
            return;
        }

        clickTimes = new float[Math.Max(1, clicksCount)];
        ResetClicks();
        guiHook = EngineLoop.Subscribe(FramePhase.ImmediateGui, DrawGui);
    }

    protected override void HandleDestroyed()
    {
        guiHook?.Dispose();
        guiHook = null;
        base.HandleDestroyed();
    }

    protected override void Update()
    {
        RecordClick();

        bool gesture = (IsDevicePlatform ? Input.TouchCount == SwitchTouchCount : Input.GetMouseButtonDown(1)) || ClicksComplete();
        if (gesture)
        {
            if (!needShowDebugSwitch)
            {
                needShowDebugSwitch = true;
                needShowDebugGui = !needShowDebugGui;
                ResetClicks();
            }
        }
        else
        {
            needShowDebugSwitch = false;
        }
    }

    private static void DrawGui()
    {
        if (Painter is RecordingDebugGuiPainter recorder)
        {
            recorder.Clear();
        }

        if (needShowDebugGui)
        {
            OnDebugGUI?.Invoke();
        }
    }

    private void RecordClick()
    {
        Vector2? click = null;
        if (IsDevicePlatform)
        {
            if (Input.TouchCount > 0 && Input.GetTouch(0).Phase == TouchPhase.Began)
            {
                click = Input.GetTouch(0).Position;
            }
        }
        else if (Input.GetMouseButtonDown(0))
        {
            click = new Vector2(Input.MousePosition.X, Input.MousePosition.Y);
        }

        if (click is not { } point)
        {
            return;
        }

        float minX = clicksRectMinRelativePosition.X * Screen.Width;
        float maxX = clicksRectMaxRelativePosition.X * Screen.Width;
        float minY = clicksRectMinRelativePosition.Y * Screen.Height;
        float maxY = clicksRectMaxRelativePosition.Y * Screen.Height;
        if (point.X >= minX && point.X <= maxX && point.Y >= minY && point.Y <= maxY)
        {
            clickTimes[clickTimesIndex] = Time.RealtimeSinceStartup;
            clickTimesIndex = (clickTimesIndex + 1) % clickTimes.Length;
        }
    }

    private bool ClicksComplete()
    {
        float oldestAllowed = Time.RealtimeSinceStartup - secondsForClicks;
        return clickTimes.Length > 0 && clickTimes.All(t => t >= oldestAllowed);
    }

    // The lowest finite float, so no earlier click counts.
    private void ResetClicks() => Array.Fill(clickTimes, float.MinValue);
}

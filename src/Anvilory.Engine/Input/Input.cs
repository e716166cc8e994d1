namespace Anvilory.Engine.Input;

/// <summary>
/// This frame's touches, mouse and keys. Read on the loop thread; the state changes only when a frame begins, from the
/// events queued through <see cref="InputFeed"/>. Down and up flags last exactly one frame.
/// </summary>
public static partial class Input
{
    private const int MouseButtonCount = 3;

    private static readonly HashSet<KeyCode> keysHeld = new();
    private static readonly HashSet<KeyCode> keysDown = new();
    private static readonly HashSet<KeyCode> keysUp = new();
    private static readonly bool[] buttonsHeld = new bool[MouseButtonCount];
    private static readonly bool[] buttonsDown = new bool[MouseButtonCount];
    private static readonly bool[] buttonsUp = new bool[MouseButtonCount];
    private static Touch[] touches = Array.Empty<Touch>();

    /// <summary>When false only the first finger is reported; fingers that go down while it is held are ignored for their whole press.</summary>
    public static bool MultiTouchEnabled { get; set; } = true;

    public static bool TouchSupported => true;

    public static int TouchCount => touches.Length;

    /// <summary>Every finger on the screen this frame, those <see cref="MultiTouchEnabled"/> hides included; for gestures that must work whatever the switch says.</summary>
    public static int RawTouchCount { get; private set; }

    /// <summary>This frame's touches; the list is reused, so read it within the frame (copy it to keep it).</summary>
    public static IReadOnlyList<Touch> Touches => touches;

    /// <summary>The pointer in screen pixels from the bottom-left; z is always 0.</summary>
    public static Vector3 MousePosition { get; private set; }

    /// <summary>Wheel movement received since the previous frame.</summary>
    public static Vector2 MouseScrollDelta { get; private set; }

    public static bool AnyKey => keysHeld.Count > 0 || Array.IndexOf(buttonsHeld, true) >= 0;

    public static bool AnyKeyDown => keysDown.Count > 0 || Array.IndexOf(buttonsDown, true) >= 0;

    public static Touch GetTouch(int index)
    {
        if ((uint)index >= (uint)touches.Length)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, $"there are {touches.Length} touches this frame");
        }

        return touches[index];
    }

    /// <param name="button">0 left, 1 right, 2 middle.</param>
    public static bool GetMouseButton(int button) => buttonsHeld[CheckButton(button)];

    /// <summary>True in the frame the button went down.</summary>
    public static bool GetMouseButtonDown(int button) => buttonsDown[CheckButton(button)];

    /// <summary>True in the frame the button was released.</summary>
    public static bool GetMouseButtonUp(int button) => buttonsUp[CheckButton(button)];

    public static bool GetKey(KeyCode key) => AsButton(key) is int b ? buttonsHeld[b] : keysHeld.Contains(key);

    /// <summary>True in the frame the key went down.</summary>
    public static bool GetKeyDown(KeyCode key) => AsButton(key) is int b ? buttonsDown[b] : keysDown.Contains(key);

    /// <summary>True in the frame the key was released.</summary>
    public static bool GetKeyUp(KeyCode key) => AsButton(key) is int b ? buttonsUp[b] : keysUp.Contains(key);

    internal static int CheckButton(int button)
    {
        if ((uint)button >= MouseButtonCount)
        {
            throw new ArgumentOutOfRangeException(nameof(button), button, "mouse buttons are 0 (left), 1 (right) and 2 (middle)");
        }

        return button;
    }

    private static int? AsButton(KeyCode key) => key is >= KeyCode.Mouse0 and <= KeyCode.Mouse2 ? key - KeyCode.Mouse0 : null;
}

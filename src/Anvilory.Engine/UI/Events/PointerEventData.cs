namespace Anvilory.Engine.UI.Events;

/// <summary>One pointer as the event system tracks it from down to up. Positions are screen pixels from the bottom-left.</summary>
public sealed class PointerEventData
{
    internal PointerEventData(int pointerId) => PointerId = pointerId;

    /// <summary>The finger id (0 is also the left mouse button).</summary>
    public int PointerId { get; }

    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the previous frame.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>The topmost object under the pointer (the hit graphic's object), or null.</summary>
    public GameObject? PointerCurrentRaycast { get; internal set; }

    /// <summary>The object the pointer entered last.</summary>
    public GameObject? PointerEnter { get; internal set; }

    /// <summary>The object that received the down (or would receive the click).</summary>
    public GameObject? PointerPress { get; internal set; }

    /// <summary>The object that receives drag events.</summary>
    public GameObject? PointerDrag { get; internal set; }

    /// <summary>The object that was hit when the press began.</summary>
    public GameObject? RawPointerPress { get; internal set; }

    public bool Dragging { get; internal set; }

    /// <summary>Still a click if released now (no drag began).</summary>
    public bool EligibleForClick { get; internal set; }

    public int ClickCount { get; internal set; }

    /// <summary>Unscaled seconds of the last click.</summary>
    public float ClickTime { get; internal set; }

    /// <summary>Objects the pointer is inside, innermost first.</summary>
    public List<GameObject> Hovered { get; } = new();

    /// <summary>Scroll wheel movement this frame (scroll events only).</summary>
    public Vector2 ScrollDelta { get; internal set; }

    public bool Used { get; private set; }

    /// <summary>Marks the event as handled.</summary>
    public void Use() => Used = true;

    internal void Reset() => Used = false;
}

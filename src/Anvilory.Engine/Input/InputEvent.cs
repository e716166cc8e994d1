namespace Anvilory.Engine.Input;

/// <summary>Kinds of queued input events.</summary>
internal enum InputEventKind
{
    PointerDown,
    PointerMove,
    PointerUp,
    PointerCancel,
    MouseMove,
    MouseButton,
    Scroll,
    KeyDown,
    KeyUp,
}

/// <summary>One input event waiting for the next frame. <c>Code</c> is the pointer id, mouse button or key.</summary>
internal readonly record struct InputEvent(InputEventKind Kind, int Code, Vector2 Position, bool Down = false);

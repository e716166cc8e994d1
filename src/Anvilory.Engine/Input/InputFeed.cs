namespace Anvilory.Engine.Input;

/// <summary>
/// Where the backend (and tests) hand in raw input. Safe to call from any thread; events wait in order and are applied
/// when the next frame begins. Positions are screen pixels from the bottom-left. The desktop maps the left mouse button
/// to pointer 0, and pointer 0 also drives mouse button 0 and <see cref="Input.MousePosition"/>, so it should not feed
/// <see cref="MouseButton"/> for button 0 as well.
/// </summary>
public static class InputFeed
{
    private static readonly object gate = new();
    private static List<InputEvent> queue = new();

    public static void PointerDown(int id, Vector2 position) => Enqueue(new InputEvent(InputEventKind.PointerDown, id, position));

    public static void PointerMove(int id, Vector2 position) => Enqueue(new InputEvent(InputEventKind.PointerMove, id, position));

    public static void PointerUp(int id, Vector2 position) => Enqueue(new InputEvent(InputEventKind.PointerUp, id, position));

    /// <summary>The system took the pointer away; the touch ends with <see cref="TouchPhase.Canceled"/>.</summary>
    public static void PointerCancel(int id) => Enqueue(new InputEvent(InputEventKind.PointerCancel, id, default));

    /// <summary>Puts several fingers down in the same frame.</summary>
    public static void PointersDown(params ReadOnlySpan<(int Id, Vector2 Position)> pointers)
    {
        lock (gate)
        {
            foreach (var (id, position) in pointers)
            {
                queue.Add(new InputEvent(InputEventKind.PointerDown, id, position));
            }
        }
    }

    /// <summary>Lifts several fingers in the same frame.</summary>
    public static void PointersUp(params ReadOnlySpan<(int Id, Vector2 Position)> pointers)
    {
        lock (gate)
        {
            foreach (var (id, position) in pointers)
            {
                queue.Add(new InputEvent(InputEventKind.PointerUp, id, position));
            }
        }
    }

    public static void MouseMove(Vector2 position) => Enqueue(new InputEvent(InputEventKind.MouseMove, 0, position));

    /// <param name="button">0 left, 1 right, 2 middle.</param>
    /// <param name="down">True for a press, false for a release.</param>
    public static void MouseButton(int button, bool down)
    {
        Input.CheckButton(button);
        Enqueue(new InputEvent(InputEventKind.MouseButton, button, default, down));
    }

    /// <summary>Wheel movement; y is the usual wheel, positive away from the user.</summary>
    public static void Scroll(Vector2 delta) => Enqueue(new InputEvent(InputEventKind.Scroll, 0, delta));

    /// <summary>A key went down; the mouse-button codes count as the mouse buttons. Repeats while held are ignored.</summary>
    public static void KeyDown(KeyCode key) => EnqueueKey(key, down: true);

    public static void KeyUp(KeyCode key) => EnqueueKey(key, down: false);

    /// <summary>Takes every queued event, oldest first.</summary>
    internal static List<InputEvent> Drain()
    {
        lock (gate)
        {
            var taken = queue;
            queue = new List<InputEvent>();
            return taken;
        }
    }

    /// <summary>Moves every queued event, oldest first, to the end of <paramref name="target"/>; allocates nothing.</summary>
    internal static void DrainInto(List<InputEvent> target)
    {
        lock (gate)
        {
            target.AddRange(queue);
            queue.Clear();
        }
    }

    internal static void Reset()
    {
        lock (gate)
        {
            queue = new List<InputEvent>();
        }
    }

    private static void EnqueueKey(KeyCode key, bool down)
    {
        if (key is >= KeyCode.Mouse0 and <= KeyCode.Mouse2)
        {
            Enqueue(new InputEvent(InputEventKind.MouseButton, key - KeyCode.Mouse0, default, down));
            return;
        }

        if (key == KeyCode.None)
        {
            return;
        }

        Enqueue(new InputEvent(down ? InputEventKind.KeyDown : InputEventKind.KeyUp, (int)key, default));
    }

    private static void Enqueue(InputEvent e)
    {
        lock (gate)
        {
            queue.Add(e);
        }
    }
}

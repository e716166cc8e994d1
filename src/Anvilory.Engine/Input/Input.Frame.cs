/*
 * Turns the raw events waiting in InputFeed into the state that the other half of Input exposes:
 * touches, mouse position, scroll, and held, down and up flags. BeginFrame drives it once per
 * frame: StartFrame clears what lasted one frame, Apply runs each event through the pointer,
 * button or key handlers, and FinishFrame builds the touch array. The handlers return false when
 * an event would hide an earlier change of the same frame, and BeginFrame then carries it over.
 * Nothing here takes a lock, so it belongs to the loop thread; only InputFeed's queue is shared
 * with others.
 */
namespace Anvilory.Engine.Input;

/// <summary>Turning queued events into the frame's input state.</summary>
public static partial class Input
{
    /// <summary>Unscaled seconds within which a new touch near the last tap counts as its next tap.</summary>
    public const double MultiTapSeconds = 0.3;

    /// <summary>How far, in inches, a next tap may land from the last one.</summary>
    public const float MultiTapSlopInches = 0.6f;

    /// <summary>
    /// In the order they went down. A lifted finger stays listed for the frame that reports its end
    /// and is removed by the next StartFrame.
    /// </summary>
    private static readonly List<Finger> fingers = new();
    /// <summary>
    /// Events put off to the next frame, oldest first.
    /// </summary>
    private static readonly List<InputEvent> carried = new();

    // Per-frame scratch, reused so a frame's input allocates nothing.
    private static readonly List<InputEvent> frameEvents = new();
    private static readonly HashSet<int> blockedFingers = new();
    private static readonly HashSet<int> blockedKeys = new();
    private static readonly HashSet<int> blockedButtons = new();
    private static readonly List<Touch> reported = new();
    private static Touch[][] touchArrays = [];
    /// <summary>
    /// Sum of the unscaled frame times. It advances before events are applied, so everything in one
    /// frame happens at the same moment.
    /// </summary>
    private static double clock;
    private static (Vector2 Position, double Time, int Count)? lastTap;
    private static int guardFrames;

    /// <summary>
    /// Ignores every pointer that goes down within the next <paramref name="frames"/> frames, for its whole touch: it
    /// is neither a touch nor mouse button 0. Pointers already down are not affected. A longer guard already running
    /// is kept. Loop thread.
    /// </summary>
    public static void IgnoreNewPointersFor(int frames) => guardFrames = Math.Max(guardFrames, frames);

    /// <summary>
    /// Frame hook, called by the loop before anything reads input. Events for a finger, key or button that has already
    /// changed this frame wait for the next frame, so a press and release between two frames still gives a frame with
    /// the press and then a frame with the release.
    /// </summary>
    internal static void BeginFrame(float unscaledDeltaTime)
    {
        clock += Math.Max(0f, unscaledDeltaTime);
        StartFrame();
        // Read before the count drops, so a guard of 1 covers the very next frame.
        bool guarded = guardFrames > 0;
        guardFrames = Math.Max(0, guardFrames - 1);

        List<InputEvent> events = frameEvents;
        events.Clear();
        // Carried events are older than anything newly queued, so they must go first.
        events.AddRange(carried);
        carried.Clear();
        InputFeed.DrainInto(events);
        blockedFingers.Clear();
        blockedKeys.Clear();
        blockedButtons.Clear();

        foreach (var e in events)
        {
            // Three sets, because pointer 0, button 0 and a key may share a number. Moves of the
            // mouse and scrolling never wait.
            var blocked = e.Kind switch
            {
                InputEventKind.MouseButton => blockedButtons,
                InputEventKind.KeyDown or InputEventKind.KeyUp => blockedKeys,
                InputEventKind.MouseMove or InputEventKind.Scroll => null,
                _ => blockedFingers,
            };
            // Once a code is blocked its later events wait too, without reaching Apply, or they
            // would overtake the one put off. Down, up, down of pointer 0 in one frame takes
            // three: the first down now, the up in the next frame, the second down in the one
            // after.
            if (blocked != null && (blocked.Contains(e.Code) || !Apply(e, guarded)))
            {
                blocked.Add(e.Code);
                carried.Add(e);
                continue;
            }

            if (blocked == null)
            {
                Apply(e, guarded);
            }
        }

        events.Clear();
        FinishFrame();
    }

    /// <summary>
    /// Static state outlives a session, so queued, carried and held input is dropped here. The
    /// scratch collections are left alone since each is cleared before use.
    /// </summary>
    internal static void Reset()
    {
        InputFeed.Reset();
        fingers.Clear();
        carried.Clear();
        clock = 0;
        lastTap = null;
        guardFrames = 0;
        touches = Array.Empty<Touch>();
        RawTouchCount = 0;
        keysHeld.Clear();
        keysDown.Clear();
        keysUp.Clear();
        Array.Clear(buttonsHeld);
        Array.Clear(buttonsDown);
        Array.Clear(buttonsUp);
        MousePosition = Vector3.Zero;
        MouseScrollDelta = Vector2.Zero;
        MultiTouchEnabled = true;
    }

    private static void StartFrame()
    {
        fingers.RemoveAll(f => f.Phase is TouchPhase.Ended or TouchPhase.Canceled);
        foreach (var f in fingers)
        {
            // Leaving Began here is what lets a carried lift through in PointerEnd.
            f.Phase = TouchPhase.Stationary;
            f.FrameStartPosition = f.Position;
        }

        keysDown.Clear();
        keysUp.Clear();
        Array.Clear(buttonsDown);
        Array.Clear(buttonsUp);
        MouseScrollDelta = Vector2.Zero;
    }

    // False when the event has to wait for the next frame.
    private static bool Apply(InputEvent e, bool guarded)
    {
        switch (e.Kind)
        {
            case InputEventKind.PointerDown:
                return PointerDown(e.Code, e.Position, guarded);
            case InputEventKind.PointerMove:
                return PointerMove(e.Code, e.Position);
            case InputEventKind.PointerUp:
                return PointerEnd(e.Code, e.Position, TouchPhase.Ended);
            case InputEventKind.PointerCancel:
                // A cancel has no position of its own, so the finger keeps its last one.
                return PointerEnd(e.Code, null, TouchPhase.Canceled);
            case InputEventKind.MouseMove:
                MousePosition = new Vector3(e.Position, 0f);
                return true;
            case InputEventKind.Scroll:
                MouseScrollDelta += e.Position;
                return true;
            case InputEventKind.MouseButton:
                return SetButton(e.Code, e.Down);
            default:
                return SetKey((KeyCode)e.Code, e.Kind == InputEventKind.KeyDown);
        }
    }

    private static bool PointerDown(int id, Vector2 position, bool guarded)
    {
        var finger = FindFinger(id);
        if (finger != null)
        {
            // A second down for a finger that is still held is only a move.
            return finger.Phase is not (TouchPhase.Ended or TouchPhase.Canceled) && PointerMove(id, position);
        }

        bool ignored = !MultiTouchEnabled && fingers.Exists(f => !f.Ignored);
        int tapCount = 1;
        // The pattern fails while there is no last tap. Time runs from the last lift: after a
        // single tap lifted at 10.0, a near touch at 10.2 gets count 2, one at 10.4 starts again
        // at 1.
        if (!ignored && lastTap is var (tapPosition, tapTime, count)
            && clock - tapTime <= MultiTapSeconds
            && Vector2.Distance(tapPosition, position) <= MultiTapSlopInches * Screen.Dpi)
        {
            tapCount = count + 1;
        }

        fingers.Add(new Finger
        {
            Id = id,
            Position = position,
            FrameStartPosition = position,
            Phase = TouchPhase.Began,
            TapCount = tapCount,
            LastChange = clock,
            Ignored = ignored || guarded,
            Guarded = guarded,
        });
        if (id == 0 && !guarded)
        {
            MousePosition = new Vector3(position, 0f);
            SetButton(0, true);
        }

        return true;
    }

    private static bool PointerMove(int id, Vector2 position)
    {
        var finger = FindFinger(id);
        if (finger == null)
        {
            // True means used up: a move without a finger is dropped, not carried from frame to
            // frame.
            return true;
        }

        if (finger.Phase is TouchPhase.Ended or TouchPhase.Canceled)
        {
            return false;
        }

        // Began survives moves in the same frame, so the press is still reported.
        if (finger.Phase != TouchPhase.Began && position != finger.Position)
        {
            finger.Phase = TouchPhase.Moved;
        }

        finger.Position = position;
        if (id == 0)
        {
            MousePosition = new Vector3(position, 0f);
        }

        return true;
    }

    private static bool PointerEnd(int id, Vector2? position, TouchPhase phase)
    {
        var finger = FindFinger(id);
        if (finger == null || finger.Phase is TouchPhase.Ended or TouchPhase.Canceled)
        {
            return true;
        }

        if (finger.Phase == TouchPhase.Began)
        {
            // The press has to be seen for one frame before the lift.
            return false;
        }

        finger.Phase = phase;
        finger.Position = position ?? finger.Position;
        // Canceled and ignored touches don't count towards a multi-tap.
        if (phase == TouchPhase.Ended && !finger.Ignored)
        {
            lastTap = (finger.Position, clock, finger.TapCount);
        }

        // A guarded finger never pressed button 0, so it must not release it.
        if (id == 0 && !finger.Guarded)
        {
            MousePosition = new Vector3(finger.Position, 0f);
            SetButton(0, false);
        }

        return true;
    }

    private static bool SetButton(int button, bool down)
    {
        // A repeat changes nothing and raises no flag.
        if (buttonsHeld[button] == down)
        {
            return true;
        }

        // The opposite change already happened this frame, so down and up are never both set for
        // one button.
        if (down ? buttonsUp[button] : buttonsDown[button])
        {
            return false;
        }

        buttonsHeld[button] = down;
        (down ? buttonsDown : buttonsUp)[button] = true;
        return true;
    }

    private static bool SetKey(KeyCode key, bool down)
    {
        if (keysHeld.Contains(key) == down)
        {
            return true;
        }

        // Same rule as in SetButton, with sets in place of arrays.
        if (down ? keysUp.Contains(key) : keysDown.Contains(key))
        {
            return false;
        }

        if (down)
        {
            keysHeld.Add(key);
            keysDown.Add(key);
        }
        else
        {
            keysHeld.Remove(key);
            keysUp.Add(key);
        }

        return true;
    }

    private static void FinishFrame()
    {
        reported.Clear();
        foreach (var f in fingers)
        {
            bool changed = f.Phase is TouchPhase.Moved or TouchPhase.Ended or TouchPhase.Canceled;
            // Taken before LastChange moves on. A finger that last moved at 5.0 and moves again at
            // 5.25 reports 0.25.
            float deltaTime = f.Phase == TouchPhase.Began ? 0f : (float)(clock - f.LastChange);
            if (changed)
            {
                f.LastChange = clock;
            }

            // Covers the switch being turned off with several fingers down: the first reportable
            // one stays.
            if (f.Ignored || (!MultiTouchEnabled && reported.Count > 0))
            {
                continue;
            }

            // Measured from the frame's start, so several moves add up to one delta.
            var delta = changed ? f.Position - f.FrameStartPosition : Vector2.Zero;
            reported.Add(new Touch(f.Id, f.Position, delta, f.Phase, f.TapCount, deltaTime));
        }

        // The length must match exactly, as TouchCount is the array's length.
        touches = TouchArray(reported.Count);
        reported.CopyTo(touches);
        RawTouchCount = fingers.Count;
    }

    // One array per touch count, reused from frame to frame.
    private static Touch[] TouchArray(int count)
    {
        if (count == 0)
        {
            return Array.Empty<Touch>();
        }

        if (count >= touchArrays.Length)
        {
            // The count is the index, so 3 touches need 4 slots.
            Array.Resize(ref touchArrays, count + 1);
        }

        return touchArrays[count] ??= new Touch[count];
    }

    /// <summary>
    /// Ids are unique in the list because PointerDown adds a finger only when this finds none.
    /// </summary>
    private static Finger? FindFinger(int id)
    {
        foreach (Finger f in fingers)
        {
            if (f.Id == id)
            {
                return f;
            }
        }

        return null;
    }

    private sealed class Finger
    {
        public int Id { get; init; }

        public Vector2 Position { get; set; }

        public Vector2 FrameStartPosition { get; set; }

        public TouchPhase Phase { get; set; }

        public int TapCount { get; init; }

        /// <summary>
        /// Clock time of the press or of the latest move or end.
        /// </summary>
        public double LastChange { get; set; }

        /// <summary>
        /// Kept out of the touches, yet still tracked so that its moves and lift find their finger
        /// and RawTouchCount includes it.
        /// </summary>
        public bool Ignored { get; init; }

        // Went down during a guard: also kept off mouse button 0.
        public bool Guarded { get; init; }
    }
}

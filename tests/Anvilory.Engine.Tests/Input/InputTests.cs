/*
 * Checks how raw pointer, key and mouse events become the per-frame state that games read. Tests
 * queue events through InputFeed, call Input.BeginFrame to take them in, then read touches, keys
 * and mouse. Events that would hide each other within one frame, such as a down and its up, are
 * spread over several frames. Queue and state are both static, so PlatformScope is created and
 * disposed around each test.
 */
using Anvilory.Engine.Tests.Platform;

namespace Anvilory.Engine.Tests.Input;

using Input = Anvilory.Engine.Input.Input;

public sealed class InputTests : IDisposable
{
    private const float Frame = 1f / 60f;
    private readonly PlatformScope scope = new();

    public void Dispose() => scope.Dispose();

    [Fact]
    public void A_tap_between_two_frames_gives_a_began_frame_then_an_ended_frame()
    {
        // Both events are queued before any frame begins. Taken together, the tap would be over
        // before a game could see it, so the up has to wait for the second frame.
        InputFeed.PointerDown(0, new Vector2(10, 20));
        InputFeed.PointerUp(0, new Vector2(12, 20));

        Input.BeginFrame(Frame);
        var began = Assert.Single(Input.Touches);
        Assert.Equal((0, TouchPhase.Began, new Vector2(10, 20)), (began.FingerId, began.Phase, began.Position));
        // The first touch also acts as mouse button 0 and sets the mouse position.
        Assert.True(Input.GetMouseButtonDown(0));
        Assert.Equal(new Vector3(10, 20, 0), Input.MousePosition);

        // This frame takes in the held-back up; the delta is 12 - 10 = 2 in x from the position
        // last reported.
        Input.BeginFrame(Frame);
        var ended = Input.GetTouch(0);
        Assert.Equal((TouchPhase.Ended, new Vector2(12, 20), new Vector2(2, 0)), (ended.Phase, ended.Position, ended.DeltaPosition));
        Assert.True(Input.GetMouseButtonUp(0));
        Assert.False(Input.GetMouseButton(0));

        // An ended touch is reported for one frame only. After that the list is empty and index 0
        // is out of range.
        Input.BeginFrame(Frame);
        Assert.Equal(0, Input.TouchCount);
        Assert.False(Input.GetMouseButtonUp(0));
        Assert.Throws<ArgumentOutOfRangeException>(() => Input.GetTouch(0));
    }

    [Fact]
    public void Two_taps_between_two_frames_are_both_seen_in_order()
    {
        var p = new Vector2(5, 5);
        InputFeed.PointerDown(3, p);
        InputFeed.PointerUp(3, p);
        InputFeed.PointerDown(3, p);
        InputFeed.PointerUp(3, p);

        var phases = new List<string>();
        // Four events need four frames, one each; the fifth shows that nothing is left over. The
        // second tap has TapCount 2 from its Began on.
        for (int i = 0; i < 5; i++)
        {
            Input.BeginFrame(Frame);
            phases.Add(string.Join(",", Input.Touches.Select(t => $"{t.Phase}x{t.TapCount}")));
        }

        Assert.Equal(new[] { "Beganx1", "Endedx1", "Beganx2", "Endedx2", "" }, phases);
    }

    [Fact]
    public void A_drag_moves_then_rests_then_ends()
    {
        InputFeed.PointerDown(1, new Vector2(100, 100));
        Input.BeginFrame(Frame);

        // Moves of one finger within a frame merge: the last position counts, and the delta runs
        // from the position of the frame before, (130 - 100, 90 - 100) = (30, -10).
        InputFeed.PointerMove(1, new Vector2(110, 100));
        InputFeed.PointerMove(1, new Vector2(130, 90));
        Input.BeginFrame(Frame);
        var moved = Input.GetTouch(0);
        Assert.Equal((TouchPhase.Moved, new Vector2(130, 90), new Vector2(30, -10)), (moved.Phase, moved.Position, moved.DeltaPosition));
        Assert.Equal(Frame, moved.DeltaTime, 5);

        Input.BeginFrame(Frame);
        var resting = Input.GetTouch(0);
        Assert.Equal((TouchPhase.Stationary, Vector2.Zero), (resting.Phase, resting.DeltaPosition));

        InputFeed.PointerCancel(1);
        Input.BeginFrame(Frame);
        Assert.Equal(TouchPhase.Canceled, Input.GetTouch(0).Phase);
        // DeltaTime covers the time since the touch last changed, so the resting frame is added to
        // this one.
        Assert.Equal(2 * Frame, Input.GetTouch(0).DeltaTime, 5);
    }

    [Theory]
    [InlineData(10f, 0.1f, 2)]
    [InlineData(500f, 0.1f, 1)]
    [InlineData(10f, 1.0f, 1)]
    public void A_quick_second_tap_nearby_counts_as_a_double_tap(float distance, float pause, int expectedTapCount)
    {
        InputFeed.PointerDown(0, new Vector2(100, 100));
        InputFeed.PointerUp(0, new Vector2(100, 100));
        // Two frames are needed to play out the first tap, one for its down and one for its up.
        Input.BeginFrame(Frame);
        Input.BeginFrame(Frame);

        // A frame of the given length stands for the wait between taps. Of the three cases only 10
        // units and 0.1 s count as a double tap; 500 units is too far and 1 s too long.
        Input.BeginFrame(pause);
        InputFeed.PointerDown(0, new Vector2(100 + distance, 100));
        Input.BeginFrame(Frame);

        Assert.Equal(expectedTapCount, Input.GetTouch(0).TapCount);
    }

    [Fact]
    public void Fingers_that_go_down_together_begin_together()
    {
        // Queued as one group, the three downs are taken in by a single frame, and the touches
        // keep the order of the group.
        InputFeed.PointersDown((0, new Vector2(1, 1)), (1, new Vector2(2, 2)), (2, new Vector2(3, 3)));
        Input.BeginFrame(Frame);
        Assert.Equal(new[] { 0, 1, 2 }, Input.Touches.Select(t => t.FingerId));
        Assert.All(Input.Touches, t => Assert.Equal(TouchPhase.Began, t.Phase));

        InputFeed.PointersUp((0, new Vector2(1, 1)), (1, new Vector2(2, 2)), (2, new Vector2(3, 3)));
        Input.BeginFrame(Frame);
        Assert.All(Input.Touches, t => Assert.Equal(TouchPhase.Ended, t.Phase));
    }

    [Theory]
    [InlineData(true, 4)]
    [InlineData(false, 1)]
    public void The_raw_count_holds_every_finger_on_the_screen_whatever_the_switch(bool multiTouch, int reported)
    {
        // The switch has to be set before the fingers go down. It limits TouchCount to one finger,
        // while RawTouchCount still shows all four.
        Input.MultiTouchEnabled = multiTouch;
        var fingers = new[] { (0, new Vector2(1, 1)), (1, new Vector2(2, 2)), (2, new Vector2(3, 3)), (3, new Vector2(4, 4)) };
        InputFeed.PointersDown(fingers);
        Input.BeginFrame(Frame);
        Assert.Equal((reported, 4), (Input.TouchCount, Input.RawTouchCount));

        // A finger lifted is still counted in the frame it ends, as the reported touches are.
        InputFeed.PointersUp(fingers);
        Input.BeginFrame(Frame);
        Assert.Equal((reported, 4), (Input.TouchCount, Input.RawTouchCount));
        Input.BeginFrame(Frame);
        Assert.Equal((0, 0), (Input.TouchCount, Input.RawTouchCount));
    }

    [Fact]
    public void Without_multi_touch_only_the_first_finger_is_reported_for_its_whole_press()
    {
        Input.MultiTouchEnabled = false;
        InputFeed.PointerDown(4, new Vector2(1, 1));
        Input.BeginFrame(Frame);
        // Finger 5 goes down while finger 4 holds the single reported place, so it is left out for
        // its whole press.
        InputFeed.PointerDown(5, new Vector2(2, 2));
        Input.BeginFrame(Frame);
        Assert.Equal(4, Assert.Single(Input.Touches).FingerId);

        // The second finger never appears halfway through its press.
        InputFeed.PointerUp(4, new Vector2(1, 1));
        // The first of these frames reports finger 4 as ended and the second clears it. The move
        // of finger 5 that follows must not bring it into view.
        Input.BeginFrame(Frame);
        Input.BeginFrame(Frame);
        InputFeed.PointerMove(5, new Vector2(9, 9));
        Input.BeginFrame(Frame);
        Assert.Equal(0, Input.TouchCount);

        // The up of finger 5 was never going to be reported, so it doesn't delay finger 6, which
        // begins in the very next frame.
        InputFeed.PointerUp(5, new Vector2(9, 9));
        InputFeed.PointerDown(6, new Vector2(3, 3));
        Input.BeginFrame(Frame);
        Assert.Equal((6, TouchPhase.Began), (Input.GetTouch(0).FingerId, Input.GetTouch(0).Phase));
    }

    [Theory]
    [InlineData(KeyCode.Space)]
    [InlineData(KeyCode.Escape)]
    [InlineData(KeyCode.Mouse1)]
    public void Key_down_and_up_flags_last_exactly_one_frame(KeyCode key)
    {
        InputFeed.KeyDown(key);
        Input.BeginFrame(Frame);
        Assert.Equal((true, true, false), (Input.GetKeyDown(key), Input.GetKey(key), Input.GetKeyUp(key)));
        Assert.True(Input.AnyKeyDown);

        // A second KeyDown without an up, as key repeat sends, leaves the key held but must not
        // raise GetKeyDown again.
        InputFeed.KeyDown(key);
        Input.BeginFrame(Frame);
        Assert.Equal((false, true, false), (Input.GetKeyDown(key), Input.GetKey(key), Input.GetKeyUp(key)));
        Assert.True(Input.AnyKey);
        Assert.False(Input.AnyKeyDown);

        InputFeed.KeyUp(key);
        Input.BeginFrame(Frame);
        Assert.Equal((false, false, true), (Input.GetKeyDown(key), Input.GetKey(key), Input.GetKeyUp(key)));

        Input.BeginFrame(Frame);
        Assert.Equal((false, false, false), (Input.GetKeyDown(key), Input.GetKey(key), Input.GetKeyUp(key)));
        Assert.False(Input.AnyKey);
    }

    [Fact]
    public void A_quick_key_press_between_frames_gives_a_down_frame_then_an_up_frame()
    {
        InputFeed.KeyDown(KeyCode.A);
        InputFeed.KeyUp(KeyCode.A);
        // Mouse buttons follow the same rule as keys: a press and release between frames are split
        // over two frames.
        InputFeed.MouseButton(2, true);
        InputFeed.MouseButton(2, false);

        Input.BeginFrame(Frame);
        Assert.Equal((true, false), (Input.GetKeyDown(KeyCode.A), Input.GetKeyUp(KeyCode.A)));
        Assert.Equal((true, false), (Input.GetMouseButtonDown(2), Input.GetMouseButtonUp(2)));

        Input.BeginFrame(Frame);
        Assert.Equal((false, true), (Input.GetKeyDown(KeyCode.A), Input.GetKeyUp(KeyCode.A)));
        Assert.Equal((false, true), (Input.GetMouseButtonDown(2), Input.GetMouseButtonUp(2)));
    }

    [Fact]
    public void Scroll_and_mouse_moves_apply_at_the_next_frame()
    {
        InputFeed.MouseMove(new Vector2(40, 50));
        InputFeed.Scroll(new Vector2(0, 1));
        InputFeed.Scroll(new Vector2(0, 2));
        // Feeding only queues; state that can be read changes at BeginFrame and not before.
        Assert.Equal(Vector3.Zero, Input.MousePosition);

        Input.BeginFrame(Frame);
        // Scroll steps within a frame add up, 1 + 2 = 3, and the sum is gone a frame later.
        Assert.Equal((new Vector3(40, 50, 0), new Vector2(0, 3)), (Input.MousePosition, Input.MouseScrollDelta));

        Input.BeginFrame(Frame);
        Assert.Equal(Vector2.Zero, Input.MouseScrollDelta);
        // Button indexes 0 and 2 are taken elsewhere in these tests; 3 is refused with an
        // exception instead of reading as not pressed.
        Assert.Throws<ArgumentOutOfRangeException>(() => Input.GetMouseButton(3));
    }
}

/*
 * Checks that the cost of an input script depends on its text and not on the frames it covers or
 * on the length of a bad line. Parse turns text into a script, Feed queues the events due up to a
 * frame, and Input.BeginFrame or InputFeed takes them out. PlatformScope surrounds each test
 * because the input queue is static.
 */
using Anvilory.Engine.Tests.Platform;

namespace Anvilory.Engine.Tests.Input;

using Input = Anvilory.Engine.Input.Input;

/// <summary>A script line costs what it says, not what its frames would: a long drag and a long bad line.</summary>
public sealed class InputScriptLimitsTests : IDisposable
{
    private readonly PlatformScope scope = new();

    public void Dispose() => scope.Dispose();

    [Fact]
    public void A_drag_over_a_hundred_million_frames_is_read_at_once_and_moves_as_its_frames_come()
    {
        // The counter covers only the current thread, so work on other threads doesn't disturb the
        // figure.
        long before = GC.GetAllocatedBytesForCurrentThread();
        InputScript script = InputScript.Parse("1-100000001 drag 0 0 100000000 0\n");
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(allocated < 1_000_000, $"parsing allocated {allocated} bytes");
        Assert.Equal(100000001, script.LastDragFrame);
        var seen = new List<float>();
        for (int frame = 1; frame <= 4; frame++)
        {
            script.Feed(frame);
            Input.BeginFrame(1f / 60f);
            seen.Add(Input.GetTouch(0).Position.X);
        }

        // 100,000,000 units over as many steps is one unit a frame, starting at 0 on frame 1.
        Assert.Equal([0f, 1f, 2f, 3f], seen);
    }

    [Fact]
    public void Frames_fed_at_once_give_the_events_of_frames_fed_one_by_one()
    {
        // The two drags overlap on frames 4 to 6, and the key shares frame 6 with both, so the
        // order within a frame is tested too.
        const string Text = "2-10 drag 0 0 80 0\n6 key F1\n4-6 drag 9 9 1 1\n12 down 5 5\n13 up 5 5\n";
        InputScript stepwise = InputScript.Parse(Text);
        var byFrames = new List<InputEvent>();
        for (int frame = 1; frame <= 14; frame++)
        {
            stepwise.Feed(frame);
            InputFeed.DrainInto(byFrames);
        }

        var atOnce = new List<InputEvent>();
        InputScript whole = InputScript.Parse(Text);
        // The first call stops in the middle of both drags; the second must carry on from frame 6
        // without losing or repeating an event.
        whole.Feed(5);
        whole.Feed(14);
        InputFeed.DrainInto(atOnce);

        Assert.Equal(byFrames, atOnce);
        // The sum is the first drag's down and up, 7 + 1 moves between the ends of the two drags,
        // the second drag's down and up, two events for the key, and the last down and up: 16.
        Assert.Equal(2 + 8 + 2 + 2 + 2, byFrames.Count);
    }

    [Theory]
    [InlineData("")]
    [InlineData("1 down ")]
    [InlineData("1-9 drag 1 2 3 ")]
    public void A_long_bad_line_is_quoted_by_its_start_only(string start)
    {
        string line = start + new string('x', 10_000_000);

        FormatException e = Assert.Throws<FormatException>(() => InputScript.Parse("1 down 1 1\n" + line + "\n"));

        Assert.StartsWith("Input script line 2:", e.Message, StringComparison.Ordinal);
        Assert.True(e.Message.Length < 200, $"a message of {e.Message.Length} characters");
    }
}

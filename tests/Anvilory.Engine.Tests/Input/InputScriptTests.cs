/*
 * Checks the text format of input scripts: drags, single events, key names, order and error
 * messages. Most playback tests go through Play, which feeds a frame and then begins it, so a
 * script is judged by the touches a game would see. The order test drains InputFeed directly,
 * since many moves in one frame would show up as a single touch.
 */
using Anvilory.Engine.Tests.Platform;

namespace Anvilory.Engine.Tests.Input;

using Input = Anvilory.Engine.Input.Input;

public sealed class InputScriptTests : IDisposable
{
    private readonly PlatformScope scope = new();

    public void Dispose() => scope.Dispose();

    // Feeds and reads `frames` frames; each frame reads "Phase@x,y" of touch 0, or "" without one.
    private static List<string> Play(InputScript script, int frames)
    {
        var seen = new List<string>();
        // Script frames count from 1. Feed has to come before BeginFrame, or the events would show
        // up a frame late.
        for (int frame = 1; frame <= frames; frame++)
        {
            script.Feed(frame);
            Input.BeginFrame(1f / 60f);
            seen.Add(Input.TouchCount == 0 ? "" : $"{Input.GetTouch(0).Phase}@{Input.GetTouch(0).Position.X},{Input.GetTouch(0).Position.Y}");
        }

        return seen;
    }

    [Fact]
    public void A_drag_goes_down_at_its_first_frame_moves_in_even_steps_and_goes_up_at_its_last()
    {
        // Frames 2 to 6 hold four steps, so each moves (140 - 100) / 4 = 10 in x and (10 - 50) / 4
        // = -10 in y. The comment line yields no event.
        InputScript script = InputScript.Parse("# a drag\n2-6 drag 100 50 140 10\n");

        Assert.Equal(
            new[] { "", "Began@100,50", "Moved@110,40", "Moved@120,30", "Moved@130,20", "Ended@140,10", "" },
            Play(script, 7));
    }

    [Fact]
    public void Single_events_play_on_their_frames()
    {
        // The lines are out of order on purpose: frame numbers decide when events play, not their
        // place in the text.
        InputScript script = InputScript.Parse("3 up 5 6\n1 down 1 2\n2 move 3 4\n4 key F1\n");

        Assert.Equal(new[] { "Began@1,2", "Moved@3,4", "Ended@5,6", "" }, Play(script, 4));
        // Play stopped right after frame 4, so the one-frame key flag is still set.
        Assert.True(Input.GetKeyDown(KeyCode.F1));
    }

    [Fact]
    public void Events_of_one_frame_keep_the_file_order()
    {
        // Enough lines, interleaved with other frames, that an unstable sort would reorder them.
        var lines = new List<string>();
        // For each i, one move goes to frame 2 and another to frame 3 when i divides by 3,
        // otherwise to frame 1.
        for (int i = 0; i < 60; i++)
        {
            lines.Add($"2 move {i} 0");
            lines.Add($"{1 + (i % 3 == 0 ? 2 : 0)} move {100 + i} 0");
        }

        InputScript script = InputScript.Parse(string.Join("\n", lines));
        // Feeding up to 2 gives the 40 moves of frame 1, then the 60 of frame 2; the 20 of frame 3
        // stay unfed.
        script.Feed(2);
        float[] xs = InputFeed.Drain().Select(e => e.Position.X).ToArray();

        float[] frameOne = Enumerable.Range(0, 60).Where(i => i % 3 != 0).Select(i => 100f + i).ToArray();
        Assert.Equal(frameOne.Concat(Enumerable.Range(0, 60).Select(i => (float)i)), xs);
    }

    [Theory]
    [InlineData("1 key F1,F4")]
    [InlineData("1 key 282")]
    [InlineData("1 key None")]
    [InlineData("1 key Esc")]
    [InlineData("1 key")]
    public void Only_defined_key_names_are_taken(string line)
    {
        // The first line is valid and written in lower case, so case is ignored in key names. The
        // bad lines include a list and a number, forms that Enum.Parse would accept by itself.
        var e = Assert.Throws<FormatException>(() => InputScript.Parse("1 key escape\n" + line));
        Assert.StartsWith("Input script line 2:", e.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("0 down 1 2", 1)]
    [InlineData("\n\n1 down 1", 3)]
    [InlineData("1 tap 1 2", 1)]
    [InlineData("5-5 drag 0 0 1 1", 1)]
    [InlineData("6-5 drag 0 0 1 1", 1)]
    [InlineData("5-9 drag 0 0 1", 1)]
    [InlineData("1 down 1 NaN", 1)]
    [InlineData("1 drag 0 0 1 1", 1)]
    public void Malformed_lines_are_refused_with_their_line_number(string text, int line)
    {
        var e = Assert.Throws<FormatException>(() => InputScript.Parse(text));
        Assert.StartsWith($"Input script line {line}:", e.Message, StringComparison.Ordinal);
    }
}

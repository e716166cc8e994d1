/*
 * Checks how a Sequence places tweens, callbacks and gaps on one timeline and how it plays, loops,
 * completes and is killed. Tests build sequences from linear tweens over Box values, advance time
 * with Step and compare the values or the order of the log. Linear easing keeps the expected
 * numbers simple fractions of the elapsed time. A sequence has to be fully built before its first
 * step, since it refuses additions once started.
 */
using Anvilory.Engine.Tweens;

namespace Anvilory.Engine.Tests.Tweens;

public class SequenceTests : TweenFixture
{
    private readonly Box a = new();
    private readonly Box b = new();
    private readonly Box c = new();
    private readonly List<string> log = new();

    /// <summary>
    /// The start value is not given here: the tween reads it from the box when it begins, which
    /// matters when two tweens share a box.
    /// </summary>
    private Tweener<float> Linear(Box box, float end, float duration) =>
        Tweening.To(() => box.Value, v => box.Value = v, end, duration).SetEase(Ease.Linear);

    [Fact]
    public void Append_join_insert_and_intervals_place_tweens_on_the_timeline()
    {
        // 0.5 s empty, a over [0.5, 1.5], b joined with a, 0.5 s gap, c over [2, 3]; the callback inserted at 1 moves to 1.5.
        Sequence sequence = Tweening.Sequence()
            .Append(Linear(a, 1f, 1f))
            .Join(Linear(b, 2f, 1f))
            .AppendInterval(0.5f)
            .Append(Linear(c, 1f, 1f))
            .InsertCallback(1f, () => log.Add(FormattableString.Invariant($"a={a.Value:0.00} c={c.Value:0.00}")))
            .PrependInterval(0.5f);

        Assert.Equal(3f, sequence.Duration());
        var samples = new List<(float, float, float)>();
        // Seven steps cover 3.5 s, so the last sample lies past the end at 3 s and shows that the
        // values hold there.
        for (int i = 0; i < 7; i++)
        {
            Step(0.5f);
            samples.Add((MathF.Round(a.Value, 3), MathF.Round(b.Value, 3), MathF.Round(c.Value, 3)));
        }

        Assert.Equal(new[]
        {
            (0f, 0f, 0f), (0.5f, 1f, 0f), (1f, 2f, 0f), (1f, 2f, 0f), (1f, 2f, 0.5f), (1f, 2f, 1f), (1f, 2f, 1f),
        }, samples);
        // The callback shares the time 1.5 with the end of a, and a already reads 1.00, so tweens
        // are applied before a callback at the same moment. The single entry shows that it fired
        // once.
        Assert.Equal(new[] { "a=1.00 c=0.00" }, log);
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void Insert_overlaps_and_later_tweens_on_one_value_win()
    {
        Tweening.Sequence()
            .Append(Linear(a, 10f, 2f))
            .Insert(1f, Linear(a, -5f, 0.5f));
        Step(1f);
        Step(0.25f);
        Assert.Equal(0f, a.Value, 3); // the inserted tween took 5 as its start at 1 s and is halfway to -5
        // At 1.75 s the first tween alone would give 8.75.
        Step(0.5f);
        Assert.Equal(-5f, a.Value, 3); // the inserted tween ends in this step and is applied after the first
        Step(0.1f);
        Assert.Equal(9.25f, a.Value, 3); // from then on the first one owns the value again
    }

    [Fact]
    public void Callbacks_and_nested_tweens_report_in_order_and_an_empty_sequence_completes()
    {
        Sequence inner = Tweening.Sequence()
            .AppendCallback(() => log.Add("inner start"))
            .Append(Linear(a, 1f, 0.5f).OnComplete(() => log.Add("a complete")));
        Sequence empty = Tweening.Sequence().OnComplete(() => log.Add("empty complete"));
        Tweening.Sequence()
            .AppendCallback(() => log.Add("outer start"))
            .Append(inner)
            .AppendCallback(() => log.Add("outer end"))
            .OnStart(() => log.Add("OnStart"))
            .OnComplete(() => log.Add("OnComplete"))
            .OnKill(() => log.Add("OnKill"));

        // The outer timeline is 0.5 s long, so this step reaches its middle and the next one
        // overshoots the end. That second step must still report a's completion before the
        // callback placed after it.
        Step(0.25f);
        Step(0.5f);

        Assert.Equal(new[] { "empty complete", "OnStart", "outer start", "inner start", "a complete", "outer end", "OnComplete", "OnKill" }, log);
        Assert.False(empty.IsActive);
        Assert.Equal(1f, a.Value);
    }

    // a rises over [0, 0.5], then b over [0.5, 1]; two loops sampled every 0.5 s.
    [Theory]
    [InlineData(LoopType.Restart, new[] { 1f, 1f, 1f, 1f }, new[] { 0f, 1f, 0f, 1f }, 2)]
    [InlineData(LoopType.Yoyo, new[] { 1f, 1f, 1f, 0f }, new[] { 0f, 1f, 0f, 0f }, 1)]
    public void Sequence_loops_rewind_or_play_back_their_tweens(LoopType type, float[] aExpected, float[] bExpected, int endCallbacks)
    {
        int callbacks = 0;
        // The second sample lies exactly on the loop boundary at 1 s and still shows the end
        // values, not the rewound ones. In the second loop, Restart replays forward to (1, 1),
        // while Yoyo runs back through (1, 0) to (0, 0).
        Tweening.Sequence().Append(Linear(a, 1f, 0.5f)).Append(Linear(b, 1f, 0.5f)).AppendCallback(() => callbacks++)
            .SetLoops(2, type);

        var aValues = new List<float>();
        var bValues = new List<float>();
        for (int i = 0; i < 4; i++)
        {
            Step(0.5f);
            aValues.Add(MathF.Round(a.Value, 3));
            bValues.Add(MathF.Round(b.Value, 3));
        }

        Assert.Equal(aExpected, aValues);
        Assert.Equal(bExpected, bValues);

        // Yoyo passes the end callback once forward; the backward pass starts on it and does not pass it again.
        Assert.Equal(endCallbacks, callbacks);
    }

    // Float sums put the sequence's end a hair before the inserted tween's own end (0.3 + 1 is 1.2999999); played to its
    // end in frames, by a jump, or over two Restart loops, every tween still lands and completes.
    [Theory]
    [InlineData(0.3f, 1f, 1)]
    [InlineData(0.1f, 0.2f, 1)]
    [InlineData(0.7f, 0.1f, 1)]
    [InlineData(1f / 3f, 2f / 3f, 1)]
    [InlineData(0.3f, 1f, 2)]
    [InlineData(0f, 0.45f, 1)]
    public void A_sequence_played_to_its_end_completes_every_tween_in_it(float at, float length, int loops)
    {
        // A tween completes once per loop of its sequence, so the expected count equals loops.
        int completions = 0;
        bool sequenceDone = false;
        Tweening.Sequence()
            .Append(Linear(a, 1f, 0.2f))
            .Insert(at, Linear(b, 5f, length).OnComplete(() => completions++))
            .SetLoops(loops, LoopType.Restart)
            .OnComplete(() => sequenceDone = true);
        // This sequence is driven by a single Goto to the same float sum, with no frames in
        // between, so it covers the jump case.
        Sequence jumped = Tweening.Sequence().Insert(at, Linear(c, 5f, length));

        jumped.Goto(at + length);
        // 600 frames are 10 s, far more than the longest row needs (1.3 s twice); the limit only
        // stops a sequence that never finishes from hanging the test.
        for (int i = 0; i < 600 && !sequenceDone; i++)
        {
            Step(1f / 60f);
        }

        Assert.True(sequenceDone);
        Assert.Equal((loops, 5f, 5f), (completions, b.Value, c.Value));
        Assert.False(jumped.IsActive);
    }

    [Fact]
    public void Killing_with_completion_jumps_to_the_end_without_inner_callbacks()
    {
        Sequence sequence = Tweening.Sequence()
            .Append(Linear(a, 1f, 1f))
            .AppendCallback(() => log.Add("inner"))
            .Append(Linear(b, 2f, 1f))
            .SetTarget(this)
            .OnComplete(() => log.Add("complete"));
        Step(0.5f);

        // The sequence is found through SetTarget(this). Both values jump to their ends and its
        // own OnComplete runs, but the callback at 1 s is skipped.
        Tweening.Kill(this, complete: true);

        Assert.Equal((1f, 2f), (a.Value, b.Value));
        Assert.Equal(new[] { "complete" }, log);
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void A_sequence_delay_and_time_scale_apply_to_its_whole_timeline()
    {
        Tweening.Sequence().Append(Linear(a, 1f, 1f)).SetDelay(0.5f).SetTimeScale(2f);
        // At double speed, 0.25 s of real time uses up the whole 0.5 s delay. The next 0.25 s
        // moves the timeline by 0.5 s, so a is halfway; an unscaled delay would still hold it at
        // 0.
        Step(0.25f);
        Assert.Equal(0f, a.Value);
        Step(0.25f);
        Assert.Equal(0.5f, a.Value, 3);
    }

    [Fact]
    public void Building_rules_are_enforced()
    {
        Sequence started = Tweening.Sequence().AppendInterval(1f);
        Step(0.1f);
        // This tween is made after the step, so it has not started, and its refusals below come
        // only from already belonging to a sequence.
        Tweener<float> used = Linear(a, 1f, 1f);
        Tweening.Sequence().Append(used);

        // A wrong state, such as a started sequence or an owned tween, gives
        // InvalidOperationException; an unsuitable argument gives ArgumentException or its
        // out-of-range form.
        Assert.Throws<InvalidOperationException>(() => started.Append(Linear(b, 1f, 1f)));
        Assert.Throws<ArgumentException>(() => Tweening.Sequence().Append(used));
        Assert.Throws<ArgumentException>(() => Tweening.Sequence().Append(Linear(b, 1f, 1f).SetLoops(-1)));
        Assert.Throws<InvalidOperationException>(() => used.SetLoops(2));
        Assert.Throws<ArgumentOutOfRangeException>(() => Tweening.Sequence().Insert(-1f, Linear(c, 1f, 1f)));
    }
}

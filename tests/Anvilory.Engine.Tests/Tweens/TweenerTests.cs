/*
 * Drives tweens through the shared tween manager and checks the values, callbacks and active
 * counts they leave behind. The tests build a tween on a local Box or variable, move time by hand
 * with Step or a direct manager update, then read the target, so results depend on the fed seconds
 * and not on real time. The manager and the default ease are static; xUnit makes a new instance
 * for each case, so the base fixture resets both before and after it. Most tests set a linear ease
 * to keep the expected values simple fractions.
 */
using Anvilory.Engine.Tweens;

namespace Anvilory.Engine.Tests.Tweens;

public class TweenerTests : TweenFixture
{
    /// <summary>
    /// With a duration of 1 and an end of 10, half the time gives 1 - 0.5 * 0.5 = 0.75 of the way,
    /// hence 7.5. The event list also fixes the order: completion is reported before the kill that
    /// removes the tween.
    /// </summary>
    [Fact]
    public void A_float_tween_follows_its_ease_and_completes_once()
    {
        var box = new Box();
        var events = new List<string>();
        Tweener<float> tween = Tweening.To(() => box.Value, v => box.Value = v, 10f, 1f)
            .OnStart(() => events.Add("start"))
            .OnComplete(() => events.Add("complete"))
            .OnKill(() => events.Add("kill"));

        Step(0.5f);
        Assert.Equal(7.5f, box.Value, 4); // the default ease, OutQuad
        Step(0.5f);
        // One step past the end, which would add a second "complete" to the list if a finished
        // tween were still updated.
        Step(0.5f);

        Assert.Equal(10f, box.Value);
        Assert.Equal(new[] { "start", "complete", "kill" }, events);
        Assert.False(tween.IsActive);
        Assert.Equal(0, TweenManager.ActiveCount);
    }

    /// <summary>
    /// The one second delay has not begun to run when Kill is called, so the box still holds 0.
    /// Without completion it stays there; with completion it jumps to 10 and OnComplete runs once.
    /// OnKill runs once in both cases.
    /// </summary>
    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 10f)]
    public void Kill_by_target_leaves_the_value_or_completes_it(bool complete, float expected)
    {
        var box = new Box();
        int completed = 0;
        int killed = 0;
        Tweening.To(() => box.Value, v => box.Value = v, 10f, 1f).SetTarget(box).SetDelay(1f)
            .OnComplete(() => completed++).OnKill(() => killed++);
        // A second tween on another target, there so that a Kill ignoring its target would return
        // 2 instead of 1.
        Tweening.To(() => 0f, _ => { }, 1f, 1f).SetTarget(new Box());

        Assert.True(Tweening.IsTweening(box));
        Assert.Equal(1, Tweening.Kill(box, complete));

        Assert.Equal(expected, box.Value);
        Assert.Equal(complete ? 1 : 0, completed);
        Assert.Equal(1, killed);
        Assert.False(Tweening.IsTweening(box));
        // Two seconds cover the delay plus the duration, so a tween that had survived the kill
        // would show up as a changed value.
        Step(2f);
        Assert.Equal(expected, box.Value);
    }

    [Fact]
    public void Id_and_target_both_select_tweens_and_paused_ones_still_count()
    {
        var box = new Box();
        Tweener<float> tween = Tweening.To(() => box.Value, v => box.Value = v, 4f, 1f).SetId("bar").SetEase(Ease.Linear);
        Tweening.Pause("bar");
        Step(0.5f);

        Assert.Equal(0f, box.Value);
        Assert.True(Tweening.IsTweening("bar"));
        // A paused tween still counts as tweening; only the stricter check, which asks whether it
        // is playing, leaves it out.
        Assert.False(Tweening.IsTweening("bar", alsoCheckIfPlaying: true));

        Tweening.Play("bar");
        // The half second spent paused is not caught up: 0.5 s of play gives 2 of 4, where
        // counting both halves would give 4.
        Step(0.5f);
        Assert.Equal(2f, box.Value, 4);
        Assert.Equal(1, Tweening.Complete("bar"));
        Assert.Equal(4f, box.Value);
        Assert.False(tween.IsActive);
    }

    /// <summary>
    /// The box changes from 1 to 3 while the delay runs. Halfway from 3 to 5 is the expected 4; a
    /// start value captured at creation would give 3.
    /// </summary>
    [Fact]
    public void The_start_value_is_read_after_the_delay()
    {
        var box = new Box { Value = 1f };
        Tweening.To(() => box.Value, v => box.Value = v, 5f, 1f).SetDelay(0.5f).SetEase(Ease.Linear);
        Step(0.25f);
        box.Value = 3f;
        Step(0.25f);
        Step(0.5f);

        Assert.Equal(4f, box.Value, 4);
    }

    /// <summary>
    /// The box starts at 2. "relative" adds 4 to it and runs 2 to 6; "from" swaps the ends and runs
    /// 4 to 2; "fromValue" starts at the given 0 and runs to 6. The midpoints are therefore 4, 3
    /// and 3.
    /// </summary>
    [Theory]
    [InlineData("relative", 2f, 6f, 4f)]
    [InlineData("from", 4f, 2f, 3f)]
    [InlineData("fromValue", 0f, 6f, 3f)]
    public void Relative_and_from_resolve_the_ends_at_start(string kind, float startExpected, float endExpected, float halfExpected)
    {
        var box = new Box { Value = 2f };
        Tweener<float> tween = Tweening.To(() => box.Value, v => box.Value = v, kind == "fromValue" ? 6f : 4f, 1f).SetEase(Ease.Linear);
        _ = kind switch
        {
            "relative" => tween.SetRelative(),
            "from" => tween.From(),
            _ => tween.From(0f),
        };

        // A zero-length update starts the tween and writes its start value without using up any
        // time, which makes the start observable on its own.
        Step(0f);
        Assert.Equal(startExpected, box.Value, 4);
        Step(0.5f);
        Assert.Equal(halfExpected, box.Value, 4);
        Step(0.5f);
        Assert.Equal(endExpected, box.Value, 4);
    }

    /// <summary>
    /// Each clock gets a different amount of time so that a mix-up shows: the scaled one gets 0,
    /// the unscaled one 5 * 0.1 = 0.5 and the fixed one 0.2. With linear one second tweens from 0
    /// to 1, the values equal those times.
    /// </summary>
    [Fact]
    public void Scaled_tweens_freeze_under_time_scale_zero_while_unscaled_and_fixed_ones_follow_their_clocks()
    {
        var scaled = new Box();
        var unscaled = new Box();
        var fixedStep = new Box();
        Tweening.To(() => scaled.Value, v => scaled.Value = v, 1f, 1f).SetEase(Ease.Linear);
        Tweening.To(() => unscaled.Value, v => unscaled.Value = v, 1f, 1f).SetEase(Ease.Linear).SetUpdate(true);
        Tweening.To(() => fixedStep.Value, v => fixedStep.Value = v, 1f, 1f).SetEase(Ease.Linear).SetUpdate(UpdateType.Fixed);

        for (int i = 0; i < 5; i++)
        {
            TweenManager.Update(0f, 0.1f);
        }

        TweenManager.FixedUpdate(0.2f);

        Assert.Equal(0f, scaled.Value);
        Assert.Equal(0.5f, unscaled.Value, 4);
        Assert.Equal(0.2f, fixedStep.Value, 4);
    }

    /// <summary>
    /// A step of 0.25 s times 2 for the tween and 0.5 globally is again 0.25. Using only one of the
    /// factors would give 0.5 or 0.125.
    /// </summary>
    [Fact]
    public void Own_and_global_time_scales_multiply()
    {
        var box = new Box();
        Tweening.To(() => box.Value, v => box.Value = v, 1f, 1f).SetEase(Ease.Linear).SetTimeScale(2f);
        Tweening.TimeScale = 0.5f;
        Step(0.25f);

        Assert.Equal(0.25f, box.Value, 4);
    }

    /// <summary>
    /// Two loops of one second are sampled every half second. Restart repeats 0 to 1, Yoyo runs the
    /// second loop back to 0, and Incremental starts the second loop where the first ended and
    /// reaches 2. A sample taken on a loop boundary shows the end of the finished loop, so Restart
    /// gives 1 there and not 0.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, new[] { 0.5f, 1f, 0.5f, 1f })]
    [InlineData(LoopType.Yoyo, new[] { 0.5f, 1f, 0.5f, 0f })]
    [InlineData(LoopType.Incremental, new[] { 0.5f, 1f, 1.5f, 2f })]
    public void Loops_play_by_their_type(LoopType type, float[] expected)
    {
        var box = new Box();
        int steps = 0;
        Tweening.To(() => box.Value, v => box.Value = v, 1f, 1f).SetEase(Ease.Linear).SetLoops(2, type).OnStepComplete(() => steps++);
        var seen = new List<float>();
        for (int i = 0; i < 4; i++)
        {
            Step(0.5f);
            seen.Add(box.Value);
        }

        // Rounding the samples lets the whole sequence be compared exactly despite float error in
        // the summed steps.
        Assert.Equal(expected, seen.Select(v => MathF.Round(v, 4)));
        Assert.Equal(2, steps);
        Assert.Equal(0, TweenManager.ActiveCount);
    }

    [Fact]
    public void Endless_loops_run_until_killed_and_complete_ends_the_current_loop()
    {
        var box = new Box();
        Tweener<float> tween = Tweening.To(() => box.Value, v => box.Value = v, 1f, 1f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        // 7 * 0.5 = 3.5 s, so three loops are done and the fourth, which runs backward, is halfway
        // at 0.5.
        Step(0.5f, 7);

        Assert.True(tween.IsPlaying);
        Assert.Equal(3, tween.CompletedLoops);
        Assert.Equal(0.5f, box.Value, 4);
        tween.Complete();
        Assert.Equal(0f, box.Value, 4); // the backward loop ends at the start
        Assert.False(tween.IsActive);
    }

    /// <summary>
    /// At 0.33 s the int is at 3.3 and rounds to 3. The vector is at 0.99 and -0.99, which snapping
    /// turns into 1 and -1.
    /// </summary>
    [Fact]
    public void Int_tweens_round_and_vector_tweens_snap_when_asked()
    {
        int count = 0;
        Vector3 position = Vector3.Zero;
        Tweening.To(() => count, v => count = v, 10, 1f).SetEase(Ease.Linear);
        Tweening.To(() => position, v => position = v, new Vector3(3f, 0f, -3f), 1f).SetEase(Ease.Linear).SetSnapping();
        Step(0.33f);

        Assert.Equal(3, count);
        Assert.Equal(new Vector3(1f, 0f, -1f), position);
    }

    [Fact]
    public void A_zero_length_tween_completes_on_its_first_update()
    {
        var box = new Box();
        bool done = false;
        Tweening.To(() => box.Value, v => box.Value = v, 3f, 0f).OnComplete(() => done = true);
        // No time passes here, so completion depends on the update itself and not on a positive
        // time step.
        Step(0f);

        Assert.True(done);
        Assert.Equal(3f, box.Value);
    }

    /// <summary>
    /// The setter's exception must not escape Step: it ends up as an error log entry holding the
    /// message, the throwing tween becomes inactive, and the healthy one still reaches 0.5 in the
    /// same update.
    /// </summary>
    [Fact]
    public void A_failing_setter_kills_only_its_tween()
    {
        var box = new Box();
        var errors = new List<LogEntry>();
        void Capture(LogEntry e) => errors.Add(e);
        Log.MessageLogged += Capture;
        // The console switch and the log event are static, so the old value is kept and both are
        // restored in the finally block, even when an assertion fails.
        bool oldConsole = Log.WriteToConsole;
        Log.WriteToConsole = false;
        try
        {
            Tweener<float> bad = Tweening.To(() => 0f, _ => throw new InvalidOperationException("boom"), 1f, 1f);
            Tweening.To(() => box.Value, v => box.Value = v, 1f, 1f).SetEase(Ease.Linear);
            Step(0.5f);

            Assert.False(bad.IsActive);
            Assert.Equal(0.5f, box.Value, 4);
            Assert.Contains(errors, e => e.Level == LogLevel.Error && e.Message.Contains("boom"));
        }
        finally
        {
            Log.MessageLogged -= Capture;
            Log.WriteToConsole = oldConsole;
        }
    }

    /// <summary>
    /// Both short tweens last 0.1 s and finish within the single 0.2 s step. One callback kills the
    /// victim and the other creates a tween while the manager is updating, so the only tween left
    /// active is the new one.
    /// </summary>
    [Fact]
    public void Killing_a_tween_from_another_tweens_callback_stops_it_in_the_same_frame()
    {
        var box = new Box();
        Tweener<float> victim = Tweening.To(() => box.Value, v => box.Value = v, 1f, 1f);
        Tweening.To(() => 0f, _ => { }, 1f, 0.1f).OnComplete(() => victim.Kill());
        Tweening.To(() => 0f, _ => { }, 1f, 0.1f).OnComplete(() => Tweening.To(() => 0f, _ => { }, 1f, 1f));
        Step(0.2f);

        Assert.False(victim.IsActive);
        Assert.Equal(1, TweenManager.ActiveCount);
    }

    /// <summary>
    /// The exception comes from the call that receives the bad number, before any update. The tween
    /// made for the SetDelay case is itself valid, and the fixture's reset clears it away.
    /// </summary>
    [Fact]
    public void Bad_durations_are_refused()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => Tweening.To(() => 0f, _ => { }, 1f, -1f));
        Assert.Throws<ArgumentOutOfRangeException>(() => Tweening.To(() => 0f, _ => { }, 1f, 1f).SetDelay(float.NaN));
    }
}

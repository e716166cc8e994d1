/*
 * Checks InactivityTimer by stepping a test host through frames and feeding it touches. The timer
 * adds up frame time while nothing is pressed and ticks as whole seconds pass; the constructor's
 * handler records the count and the time at each tick. The timer comes from
 * InactivityTimer.Instance, so the host must be created first, which the field order ensures.
 */
using Anvilory.Framework.Ads.Inactivity;
using Anvilory.Framework.Tests.Foundation.Native;

namespace Anvilory.Framework.Tests.Ads.Inactivity;

public sealed class InactivityTimerTests : IDisposable
{
    private readonly BridgeTestHost test = new();
    private readonly InactivityTimer timer;
    private readonly List<float> tickTimes = [];
    private int ticks;

    public InactivityTimerTests()
    {
        timer = InactivityTimer.Instance!;
        timer.OnUpdateInactivityTimer += () =>
        {
            ticks++;
            tickTimes.Add(timer.InactivityTime);
        };
    }

    public void Dispose() => test.Dispose();

    [Fact]
    public void HeldFingerKeepsTheTimeAtZeroAndTheNextTickComesASecondAfterRelease()
    {
        Run(65f);
        Assert.Equal(65, ticks);

        InputFeed.PointerDown(0, new Vector2(10, 10));
        Run(5f);
        // No ticks came during the five held seconds, and the 65 seconds gathered before are gone.
        Assert.Equal((0f, 65), (timer.InactivityTime, ticks));

        InputFeed.PointerUp(0, new Vector2(10, 10));
        Run(1.5f);
        Assert.Equal(66, ticks);
        // Counting restarts from zero on release, so the next tick is at 1, not at 66.
        Assert.Equal(1f, tickTimes[^1]);
    }

    [Fact]
    public void LeftMouseButtonCountsAsATouch()
    {
        Run(3f);
        InputFeed.MouseButton(0, true);
        test.Host.Step(0.5f);

        Assert.Equal(0f, timer.InactivityTime);
    }

    [Fact]
    public void FalseConditionFreezesTheTimeWhereItIs()
    {
        bool counting = true;
        timer.UpdateTimerCondition = () => counting;
        Run(2.5f);
        counting = false;
        Run(10f);
        // Frozen, not reset: the half second past the last tick is kept, so another 0.5 reaches 3
        // and ticks.
        Assert.Equal(2.5f, timer.InactivityTime, 3);
        Assert.Equal(2, ticks);

        counting = true;
        Run(0.5f);
        Assert.Equal(3, ticks);
    }

    [Fact]
    public void LongFrameGivesOneTickAndPausedTimeCountsNothing()
    {
        // Raises the cap on frame time so that the 2.5 second step counts in full.
        Time.MaximumDeltaTime = 5f;
        test.Host.Step(2.5f);
        // Two whole seconds passed within this frame, yet they give one tick.
        Assert.Equal(1, ticks);

        Time.TimeScale = 0f;
        Run(5f);
        Assert.Equal(2.5f, timer.InactivityTime, 3);
        Time.TimeScale = 1f;
    }

    [Fact]
    public void ResetStartsTheCountAgain()
    {
        Run(1.5f);
        timer.ResetInactivityTimer();
        Run(0.75f);

        // Without the reset the time would reach 2.25 and tick a second time.
        Assert.Equal(1, ticks);
        Assert.Equal("InactivityTimer", timer.GameObject.Name);
    }

    private void Run(float seconds)
    {
        // A quarter is exact in binary, so the sums hit whole seconds without drift: 65 seconds
        // are 260 frames.
        const float step = 0.25f;
        for (int i = 0; i < (int)MathF.Round(seconds / step); i++)
        {
            test.Host.Step(step);
        }
    }
}

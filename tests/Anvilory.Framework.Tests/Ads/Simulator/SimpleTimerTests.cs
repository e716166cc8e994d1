/*
 * Checks that a countdown advanced by hand runs its callback exactly once, however it reaches
 * zero.
 */
using Anvilory.Framework.Ads.Simulator;

namespace Anvilory.Framework.Tests.Ads.Simulator;

public sealed class SimpleTimerTests
{
    private readonly SimpleTimer timer = new();
    private int completions;

    /// <summary>
    /// The second advance overshoots, 1 - 0.6 - 0.6 = -0.2, yet the remaining time reads 0, and the
    /// third advance must not run the callback again.
    /// </summary>
    [Fact]
    public void CallbackRunsOnceWhenTheTimePassesZero()
    {
        timer.ResetTimer(1f, () => completions++);
        timer.Advance(0.6f);
        Assert.Equal(0, completions);
        timer.Advance(0.6f);
        timer.Advance(0.6f);

        Assert.Equal((1, 0f), (completions, timer.RemainingTime));
    }

    [Fact]
    public void LandingExactlyOnZeroCompletes()
    {
        timer.ResetTimer(0.5f, () => completions++);
        timer.Advance(0.25f);
        timer.Advance(0.25f);
        timer.Advance(0.25f);

        Assert.Equal(1, completions);
    }

    [Fact]
    public void ZeroDurationRunsTheCallbackAtOnce()
    {
        timer.ResetTimer(0f, () => completions++);
        timer.Advance(1f);

        Assert.Equal(1, completions);
    }
}

/*
 * Checks that the static record of haptic requests is bounded and drops its oldest entry first. It
 * is cleared before and after each test, because the counts rely on starting empty.
 */
using Anvilory.Platform.Haptics;

namespace Anvilory.Platform.Tests.Haptics;

public sealed class HapticFeedbackTests : IDisposable
{
    public HapticFeedbackTests() => HapticFeedback.Clear();

    public void Dispose() => HapticFeedback.Clear();

    [Fact]
    public void TheRecordKeepsTheLatestRequestsInOrderOnceFull()
    {
        HapticFeedback.Play(HapticKind.Success);
        // With the Success above, this fills the record exactly to its limit; the Warning below
        // then pushes Success out.
        for (int i = 0; i < HapticFeedback.RecordLimit - 1; i++)
        {
            HapticFeedback.Play(HapticKind.LightImpact);
        }

        Assert.Equal(HapticKind.Success, HapticFeedback.Requests[0]);

        HapticFeedback.Play(HapticKind.Warning);
        IReadOnlyList<HapticKind> kept = HapticFeedback.Requests;
        Assert.Equal(HapticFeedback.RecordLimit, kept.Count);
        Assert.DoesNotContain(HapticKind.Success, kept);
        Assert.Equal(HapticKind.Warning, kept[^1]);
    }
}

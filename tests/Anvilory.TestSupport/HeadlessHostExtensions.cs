using Microsoft.Extensions.Time.Testing;

namespace Anvilory.TestSupport;

/// <summary>Frame loops the tests share.</summary>
public static class HeadlessHostExtensions
{
    /// <summary>
    /// Runs frames until the predicate holds or a span of wall-clock time has passed, moving the fake clock on by
    /// <paramref name="step"/> after each frame, so that waits on that clock come due while real work (a loopback
    /// server, a worker) gets the time it needs.
    /// </summary>
    public static bool RunUntil(this HeadlessHost host, Func<bool> predicate, TimeSpan timeout, FakeTimeProvider time, TimeSpan step)
    {
        ArgumentNullException.ThrowIfNull(time);
        return host.RunUntil(
            () =>
            {
                if (predicate())
                {
                    return true;
                }

                time.Advance(step);
                return false;
            },
            timeout);
    }
}

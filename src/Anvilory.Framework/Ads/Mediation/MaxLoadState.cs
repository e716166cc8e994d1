using System.Globalization;
using Anvilory.Framework.Foundation.Scheduling;
using Anvilory.Platform.Mediation;

namespace Anvilory.Framework.Ads.Mediation;

/// <summary>
/// The load bookkeeping every mediated format shares: request and response times on the local clock, and the retry
/// count whose back-off doubles from 2 s up to 64 s of scaled game time. Main thread.
/// </summary>
internal sealed class MaxLoadState
{
    private const int MaxRetryExponent = 6;

    private readonly TimeProvider clock;
    private DateTimeOffset requestDate;
    private DateTimeOffset responseDate;
    private int retryAttempt;

    public MaxLoadState(TimeProvider clock)
    {
        this.clock = clock;
        DateTimeOffset now = clock.GetLocalNow();
        requestDate = now;
        responseDate = now;
    }

    /// <summary>Failed loads since the last success.</summary>
    public int RetryAttempt => retryAttempt;

    /// <summary>Milliseconds from the last request to now.</summary>
    public int ResponseDelay => Milliseconds(requestDate);

    /// <summary>Milliseconds from the last response to now.</summary>
    public int ShowDelay => Milliseconds(responseDate);

    public void MarkRequest() => requestDate = clock.GetLocalNow();

    public void MarkLoaded()
    {
        retryAttempt = 0;
        responseDate = clock.GetLocalNow();
    }

    /// <summary>Counts the failure and asks the scheduler to run <paramref name="load"/> after the back-off.</summary>
    public void MarkFailedAndRetry(object target, Action load)
    {
        responseDate = clock.GetLocalNow();
        retryAttempt++;
        float delay = (float)Math.Pow(2, Math.Min(MaxRetryExponent, retryAttempt));
        Scheduler.Instance.CallMethodWithDelay(target, load, delay, false);
    }

    public static string ErrorText(MediationErrorInfo error) => error.Message + " Info: " + error.AdLoadFailureInfo;

    public static string Invariant(double value) => value.ToString(CultureInfo.InvariantCulture);

    private int Milliseconds(DateTimeOffset from) =>
        (int)Math.Round((clock.GetLocalNow() - from).TotalMilliseconds, MidpointRounding.ToEven);
}

using System.Globalization;

namespace Anvilory.Framework.Online.Http;

/// <summary>
/// Resends the wrapped operation while it answers 400 or above, waiting between sends as the subclass decides; the last
/// answer is returned when the subclass gives up. Failures and cancellations end it at once. One send at a time.
/// </summary>
public abstract class BaseRepeater<T> : IHttpOperation<T>, IHttpPolicy<T>
    where T : IHttpResponse
{
    public const string RetryMessageFormat = "[{0}] Retry to perform operation in {1} milliseconds.";

    protected readonly IHttpOperation<T> operation;

    protected BaseRepeater(IHttpOperation<T> operation)
    {
        this.operation = operation ?? throw new ArgumentNullException(nameof(operation));
    }

    public TimeProvider Time => operation.Time;

    public virtual async Task<T> SendAsync(CancellationToken token)
    {
        Reset();
        while (true)
        {
            T response = await operation.SendAsync(token);
            if (response.ResponseCode < HttpResponseCode.BadRequest)
            {
                return response;
            }

            int delay = GetNextDelayTime();
            if (delay < 0)
            {
                return response;
            }

            Log.Info(string.Format(CultureInfo.InvariantCulture, RetryMessageFormat, nameof(BaseRepeater<T>), delay));
            await Task.Delay(TimeSpan.FromMilliseconds(delay), Time, token);
        }
    }

    /// <summary>Milliseconds to wait before the next send; negative gives up.</summary>
    public abstract int GetNextDelayTime();

    /// <summary>Called at the start of every send.</summary>
    public abstract void Reset();
}

/*
 * Holds back a wrapped operation until the network is reachable, with one token governing both the
 * wait and the send.
 */
namespace Anvilory.Framework.Online.Http;

/// <summary>Waits until the engine reports the internet reachable, then sends the wrapped operation.</summary>
public sealed class InternetReachabilityWaiter<T> : IHttpOperation<T>, IHttpPolicy<T>
    where T : IHttpResponse
{
    private readonly IHttpOperation<T> operation;

    public InternetReachabilityWaiter(IHttpOperation<T> operation)
    {
        this.operation = operation ?? throw new ArgumentNullException(nameof(operation));
    }

    public TimeProvider Time => operation.Time;

    public async Task<T> SendAsync(CancellationToken token)
    {
        // Cancelling during the wait throws here, so the operation is not sent.
        await TaskExtensions.WaitForInternetReachableAsync(token, Time);
        return await operation.SendAsync(token);
    }
}

namespace Anvilory.Framework.Online.Http;

/// <summary>Wraps an operation in an <see cref="InternetReachabilityWaiter{T}"/>.</summary>
public static class InternetReachabilityWaiterExtensions
{
    public static InternetReachabilityWaiter<T> AddInternetReachabilityWaiter<T>(this IHttpOperation<T> operation)
        where T : IHttpResponse => new(operation);
}

/*
 * Forwards to the operation's own send with CancellationToken.None, after refusing a null
 * operation before any task starts.
 */
namespace Anvilory.Framework.Online.Http;

/// <summary>Sends that nothing cancels.</summary>
public static class HttpOperationExtensions
{
    public static Task<T> SendAsync<T>(this IHttpOperation<T> operation)
        where T : IHttpResponse
    {
        ArgumentNullException.ThrowIfNull(operation);
        return operation.SendAsync(CancellationToken.None);
    }
}

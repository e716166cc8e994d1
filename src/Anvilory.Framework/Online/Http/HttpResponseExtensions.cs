namespace Anvilory.Framework.Online.Http;

/// <summary>Reply headers by name, without regard to case.</summary>
public static class HttpResponseExtensions
{
    public static string? GetHeader(this IHttpResponse response, string key)
    {
        ArgumentNullException.ThrowIfNull(response);
        ArgumentNullException.ThrowIfNull(key);
        return response.Headers.TryGetValue(key, out string? value) ? value : null;
    }
}

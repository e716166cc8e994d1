using System.Globalization;

namespace Anvilory.Framework.Online.Http;

/// <summary>Headers and query parameters of one request; the setters return the request so calls chain.</summary>
public static class HttpRequestExtensions
{
    public static string? GetHeader(this IHttpRequest request, string key)
    {
        ArgumentNullException.ThrowIfNull(request);
        ArgumentNullException.ThrowIfNull(key);
        return request.Headers.TryGetValue(key, out string? value) ? value : null;
    }

    /// <summary>Sets or replaces a header; a null value sets nothing.</summary>
    public static TRequest SetHeader<TRequest>(this TRequest request, string key, string? value)
        where TRequest : IHttpRequest
    {
        ArgumentNullException.ThrowIfNull(request);
        ArgumentNullException.ThrowIfNull(key);
        if (value != null)
        {
            request.Headers[key] = value;
        }

        return request;
    }

    public static string? GetParameter(this IHttpRequest request, string key)
    {
        ArgumentNullException.ThrowIfNull(request);
        ArgumentNullException.ThrowIfNull(key);
        return request.Parameters.TryGetValue(key, out string? value) ? value : null;
    }

    /// <summary>Sets or replaces a query parameter; a null value sets nothing.</summary>
    public static TRequest SetParameter<TRequest>(this TRequest request, string key, string? value)
        where TRequest : IHttpRequest
    {
        ArgumentNullException.ThrowIfNull(request);
        ArgumentNullException.ThrowIfNull(key);
        if (value != null)
        {
            request.Parameters[key] = value;
        }

        return request;
    }

    public static TRequest SetParameter<TRequest>(this TRequest request, string key, int value)
        where TRequest : IHttpRequest =>
        request.SetParameter(key, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>Copies the client's "Authorization" header onto the request when it is set and not empty.</summary>
    public static TRequest UseAuthorizationHeader<TRequest>(this TRequest request)
        where TRequest : IHttpRequest
    {
        ArgumentNullException.ThrowIfNull(request);
        string? authorization = request.HttpClient.GetHeader(HttpClientExtensions.AuthorizationHeader);
        return string.IsNullOrEmpty(authorization) ? request : request.SetHeader(HttpClientExtensions.AuthorizationHeader, authorization);
    }
}

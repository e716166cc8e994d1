namespace Anvilory.Framework.Online.Http;

/// <summary>Client-wide headers. They reach requests made after they are set.</summary>
public static class HttpClientExtensions
{
    public const string AuthorizationHeader = "Authorization";

    public static string? GetHeader(this IHttpClient client, string key)
    {
        ArgumentNullException.ThrowIfNull(client);
        ArgumentNullException.ThrowIfNull(key);
        return client.Headers.TryGetValue(key, out string? value) ? value : null;
    }

    public static IHttpClient SetHeader(this IHttpClient client, string key, string value)
    {
        ArgumentNullException.ThrowIfNull(client);
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        client.Headers[key] = value;
        return client;
    }

    /// <summary>"Authorization" = "Basic " + token. The token is a secret: never log it.</summary>
    public static IHttpClient SetBasicAuthorizationToken(this IHttpClient client, string token) =>
        client.SetHeader(AuthorizationHeader, "Basic " + token);
}

namespace Anvilory.Framework.Online.Http;

/// <summary>What every request carries, whatever its reply type: the client, its own headers and query parameters, the complete URL.</summary>
public interface IHttpRequest
{
    IHttpClient HttpClient { get; }

    /// <summary>This request's headers (the client's as they were when the request was made, then its own), in insertion order.</summary>
    IDictionary<string, string> Headers { get; }

    /// <summary>Query parameters in insertion order; keys and values are percent-encoded when the URL is built.</summary>
    IDictionary<string, string> Parameters { get; }

    string Url { get; }
}

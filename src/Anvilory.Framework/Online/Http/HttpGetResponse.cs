/*
 * Adds a text body, which may be null, to the status and headers that the base class keeps.
 */
namespace Anvilory.Framework.Online.Http;

/// <summary>A GET reply.</summary>
public sealed class HttpGetResponse : HttpResponse, IHttpGetResponse
{
    public HttpGetResponse(int responseCode, IReadOnlyDictionary<string, string>? headers, string? body)
        : base(responseCode, headers)
    {
        Body = body;
    }

    public string? Body { get; }
}

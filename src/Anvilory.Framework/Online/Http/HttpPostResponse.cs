/*
 * Carries a POST reply's body, or null, on top of the status and header handling it inherits.
 */
namespace Anvilory.Framework.Online.Http;

/// <summary>A POST reply.</summary>
public sealed class HttpPostResponse : HttpResponse, IHttpPostResponse
{
    public HttpPostResponse(int responseCode, IReadOnlyDictionary<string, string>? headers, string? body)
        : base(responseCode, headers)
    {
        Body = body;
    }

    public string? Body { get; }
}

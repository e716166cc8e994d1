/*
 * Holds what the replies share: status, error text and a header map that falls back to an empty
 * one.
 */
namespace Anvilory.Framework.Online.Http;

/// <summary>Base of the immutable replies.</summary>
public abstract class HttpResponse : IHttpResponse
{
    public const string ETagHeader = "ETag";

    private static readonly IReadOnlyDictionary<string, string> noHeaders = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);

    protected HttpResponse(int responseCode, IReadOnlyDictionary<string, string>? headers)
    {
        ResponseCode = responseCode;
        // A given dictionary is not copied, so its own comparer decides how the ETag lookup treats
        // case.
        Headers = headers ?? noHeaders;
    }

    public int ResponseCode { get; }

    public IReadOnlyDictionary<string, string> Headers { get; }

    public string? Error { get; init; }

    public string? ETag => Headers.TryGetValue(ETagHeader, out string? value) ? value : null;
}

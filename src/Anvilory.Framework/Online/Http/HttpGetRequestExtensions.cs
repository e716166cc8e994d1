namespace Anvilory.Framework.Online.Http;

/// <summary>Conditional GETs.</summary>
public static class HttpGetRequestExtensions
{
    public const string IfNoneMatchHeader = "If-None-Match";

    /// <summary>"If-None-Match" = the ETag between double quotes; a null ETag sends just the two quotes.</summary>
    public static IHttpGetRequest IfNonMatch(this IHttpGetRequest request, string? eTag) =>
        request.SetHeader(IfNoneMatchHeader, "\"" + eTag + "\"");
}

namespace Anvilory.Framework.Online.Http;

/// <summary>Conditional GETs.</summary>
public static class HttpGetRequestExtensions
{
    public const string IfNoneMatchHeader = "If-None-Match";

    /// <summary>"If-None-Match" = the ETag between double quotes; without an ETag no validator is sent.</summary>
    public static IHttpGetRequest IfNonMatch(this IHttpGetRequest request, string? eTag) =>
        string.IsNullOrEmpty(eTag) ? request : request.SetHeader(IfNoneMatchHeader, "\"" + eTag + "\"");
}

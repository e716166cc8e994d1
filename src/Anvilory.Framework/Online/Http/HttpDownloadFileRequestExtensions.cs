namespace Anvilory.Framework.Online.Http;

/// <summary>Conditional downloads.</summary>
public static class HttpDownloadFileRequestExtensions
{
    /// <summary>"If-None-Match" = the ETag as given (no quotes added); a null ETag sets nothing.</summary>
    public static IHttpDownloadFileRequest IfNonMatch(this IHttpDownloadFileRequest request, string? eTag) =>
        request.SetHeader(HttpGetRequestExtensions.IfNoneMatchHeader, eTag);
}

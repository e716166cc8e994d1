/*
 * Pairs a download's status and headers, which the base class keeps, with its output path, stored
 * whatever the status code.
 */
namespace Anvilory.Framework.Online.Http;

/// <summary>A download reply.</summary>
public sealed class HttpDownloadFileResponse : HttpResponse, IHttpDownloadFileResponse
{
    public HttpDownloadFileResponse(int responseCode, IReadOnlyDictionary<string, string>? headers, string outputPath)
        : base(responseCode, headers)
    {
        OutputPath = outputPath;
    }

    public string OutputPath { get; }
}

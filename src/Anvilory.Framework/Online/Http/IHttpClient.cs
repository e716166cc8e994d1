namespace Anvilory.Framework.Online.Http;

/// <summary>Builds requests against one endpoint; the client-wide headers are copied into each request when it is made.</summary>
public interface IHttpClient
{
    /// <summary>Client-wide headers, names compared exactly, in insertion order.</summary>
    IDictionary<string, string> Headers { get; }

    IHttpGetRequest Get(string url);

    IHttpPostRequest Post(string url, string postData);

    IHttpDownloadFileRequest DownloadFile(string url, string outputPath);
}

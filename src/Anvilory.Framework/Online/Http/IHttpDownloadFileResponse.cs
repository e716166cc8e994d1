namespace Anvilory.Framework.Online.Http;

/// <summary>A download reply; <see cref="OutputPath"/> is reported whether or not the file was replaced.</summary>
public interface IHttpDownloadFileResponse : IHttpResponse
{
    string? ETag { get; }

    string OutputPath { get; }
}

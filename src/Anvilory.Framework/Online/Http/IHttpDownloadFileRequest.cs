namespace Anvilory.Framework.Online.Http;

/// <summary>A GET whose reply body replaces the file at <see cref="OutputPath"/> only when the reply is a success (2xx).</summary>
public interface IHttpDownloadFileRequest : IHttpRequest<IHttpDownloadFileResponse>, IHttpOperation<IHttpDownloadFileResponse>
{
    string OutputPath { get; }
}

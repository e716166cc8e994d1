using Anvilory.Engine.Networking;

namespace Anvilory.Framework.Online.Http;

public sealed partial class EngineHttpClient
{
    /// <summary>
    /// A GET whose body goes to a temporary file beside <see cref="OutputPath"/>, moved over it only for a 2xx reply. Any
    /// other reply (no reply, 304, an error status), a failure or a cancellation leaves the file that was there untouched.
    /// </summary>
    public sealed class HttpDownloadFileRequest : HttpRequest<IHttpDownloadFileResponse>, IHttpDownloadFileRequest
    {
        public const string TemporarySuffix = ".download";

        public HttpDownloadFileRequest(EngineHttpClient client, string url, string outputPath)
            : base(client, url)
        {
            ArgumentException.ThrowIfNullOrEmpty(outputPath);
            OutputPath = outputPath;
        }

        public string OutputPath { get; }

        public override async Task<IHttpDownloadFileResponse> SendAsync(CancellationToken token)
        {
            string temporary = OutputPath + TemporarySuffix;
            using var request = new WebRequest(BuildUrl(), "GET", new DownloadHandlerFile(temporary));
            int code;
            try
            {
                code = await SendWebRequestAsync(request, this, token, () => DeleteQuietly(temporary));
            }
            catch (Exception)
            {
                DeleteQuietly(temporary);
                throw;
            }

            if (code is >= 200 and < 300 && request.Result == WebRequestResult.Success && File.Exists(temporary))
            {
                File.Move(temporary, OutputPath, overwrite: true);
            }
            else
            {
                DeleteQuietly(temporary);
            }

            return new HttpDownloadFileResponse(code, GetResponseHeaders(request), OutputPath) { Error = FailureOf(request) };
        }

        private static void DeleteQuietly(string path)
        {
            try
            {
                File.Delete(path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"HTTP: could not delete the temporary download {path}: {e.Message}");
            }
        }
    }
}

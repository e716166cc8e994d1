/*
 * Sends a text body and waits for the reply through the client's shared send routine. URL, headers
 * and body are read when SendAsync is called, and each call builds and disposes its own engine
 * request, so one instance can be changed and sent again.
 */
using Anvilory.Engine.Networking;

namespace Anvilory.Framework.Online.Http;

public sealed partial class EngineHttpClient
{
    /// <summary>A POST of <see cref="PostData"/> as UTF-8; the reply body is returned as text.</summary>
    public sealed class HttpPostRequest : HttpRequest<IHttpPostResponse>, IHttpPostRequest
    {
        public const string ContentTypeHeader = "Content-Type";
        public const string DefaultContentType = "application/json";

        private string postData;

        public HttpPostRequest(EngineHttpClient client, string url, string? postData = null)
            : base(client, url)
        {
            this.postData = postData ?? string.Empty;
        }

        public string PostData
        {
            get => postData;
            // Null is stored as empty, as in the constructor, so a send always has a string to
            // post.
            set => postData = value ?? string.Empty;
        }

        public override async Task<IHttpPostResponse> SendAsync(CancellationToken token)
        {
            // The header dictionary compares names ordinally, so only the exact spelling
            // "Content-Type" replaces the JSON default.
            string contentType = Headers.TryGetValue(ContentTypeHeader, out string? type) ? type : DefaultContentType;
            using WebRequest request = WebRequest.Post(BuildUrl(), postData, contentType);
            int code = await SendWebRequestAsync(request, this, token);
            string? failure = FailureOf(request);
            // A transfer that failed part way leaves no body, only the reason.
            return new HttpPostResponse(code, GetResponseHeaders(request), failure == null ? request.DownloadHandler?.Text : null) { Error = failure };
        }
    }
}

using Anvilory.Engine.Networking;

namespace Anvilory.Framework.Online.Http;

public sealed partial class EngineHttpClient
{
    /// <summary>A GET whose body is buffered and returned as text.</summary>
    public sealed class HttpGetRequest : HttpRequest<IHttpGetResponse>, IHttpGetRequest
    {
        public HttpGetRequest(EngineHttpClient client, string url)
            : base(client, url)
        {
        }

        public override async Task<IHttpGetResponse> SendAsync(CancellationToken token)
        {
            using WebRequest request = WebRequest.Get(BuildUrl());
            int code = await SendWebRequestAsync(request, this, token);
            string? failure = FailureOf(request);
            // A transfer that failed part way leaves no body, only the reason.
            return new HttpGetResponse(code, GetResponseHeaders(request), failure == null ? request.DownloadHandler?.Text : null) { Error = failure };
        }
    }
}

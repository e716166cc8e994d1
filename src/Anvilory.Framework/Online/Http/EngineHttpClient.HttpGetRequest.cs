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
            int code = await SendWebRequestAsync(request, Headers, token);
            return new HttpGetResponse(code, GetResponseHeaders(request), request.DownloadHandler?.Text);
        }
    }
}

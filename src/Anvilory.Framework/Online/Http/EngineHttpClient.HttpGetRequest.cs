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

        private (WebRequest Request, WebRequestAsyncOperation Operation)? sentAhead;

        /// <summary>
        /// Starts the transfer now, before anyone awaits it: the next <see cref="SendAsync"/> waits for this transfer
        /// (taking its outcome at once when it has already ended) instead of starting one; later sends start their own.
        /// Main thread.
        /// </summary>
        /// <exception cref="InvalidOperationException">A transfer sent ahead is still waiting for its send.</exception>
        public void SendAhead()
        {
            if (sentAhead != null)
            {
                throw new InvalidOperationException("The request has already been sent ahead.");
            }

            var request = WebRequest.Get(BuildUrl());
            sentAhead = (request, StartWebRequest(request, this));
        }

        /// <summary>Drops a transfer sent ahead that no send has taken, aborting it if it still runs.</summary>
        public void CancelSentAhead()
        {
            sentAhead?.Request.Dispose();
            sentAhead = null;
        }

        public override async Task<IHttpGetResponse> SendAsync(CancellationToken token)
        {
            (WebRequest Request, WebRequestAsyncOperation Operation)? ahead = sentAhead;
            sentAhead = null;
            using WebRequest request = ahead?.Request ?? WebRequest.Get(BuildUrl());
            int code;
            if (ahead is { } sent)
            {
                // A transfer that ended while nobody waited is taken at once, not at the next check.
                sent.Request.PublishIfEnded();
                code = await WaitWebRequestAsync(request, sent.Operation, this, token);
            }
            else
            {
                code = await SendWebRequestAsync(request, this, token);
            }

            string? failure = FailureOf(request);
            // A transfer that failed part way leaves no body, only the reason.
            return new HttpGetResponse(code, GetResponseHeaders(request), failure == null ? request.DownloadHandler?.Text : null) { Error = failure };
        }
    }
}

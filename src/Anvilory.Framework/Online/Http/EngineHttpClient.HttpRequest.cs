using System.Text;
using Anvilory.Engine.Networking;

namespace Anvilory.Framework.Online.Http;

public sealed partial class EngineHttpClient
{
    /// <summary>Base of the client's requests. Each send builds a fresh engine request from the current URL, parameters and headers.</summary>
    public abstract class HttpRequest<T> : IHttpRequest<T>, IHttpOperation<T>
        where T : IHttpResponse
    {
        private readonly EngineHttpClient client;
        private readonly OrderedDictionary<string, string> headers;
        private OrderedDictionary<string, string>? parameters;

        // The client's headers are copied, so a header set on one request never reaches the client's later requests.
        protected HttpRequest(EngineHttpClient client, string url)
        {
            ArgumentNullException.ThrowIfNull(client);
            ArgumentException.ThrowIfNullOrEmpty(url);
            this.client = client;
            headers = new OrderedDictionary<string, string>(client.headers, StringComparer.Ordinal);
            Url = url;
        }

        public IHttpClient HttpClient => client;

        public IDictionary<string, string> Headers => headers;

        public IDictionary<string, string> Parameters => parameters ??= new OrderedDictionary<string, string>(StringComparer.Ordinal);

        public string Url { get; }

        /// <summary>Largest reply body accepted, in bytes after decompression; a longer one is refused as no reply (code 0).</summary>
        public long MaxResponseBytes { get; set; } = WebRequest.DefaultMaxResponseBytes;

        /// <summary>
        /// When false, a send that gets no usable reply logs nothing: the caller reports it (with the response's
        /// <see cref="IHttpResponse.Error"/>) in words of its own.
        /// </summary>
        public bool LogsNetworkFailure { get; set; } = true;

        /// <summary>
        /// <see cref="Url"/>, then "?" and key=value pairs joined by "&amp;" in insertion order, each key and value
        /// percent-encoded; no "?" when there are no parameters.
        /// </summary>
        public string BuildUrl()
        {
            if (parameters == null || parameters.Count == 0)
            {
                return Url;
            }

            var url = new StringBuilder(Url).Append('?');
            foreach ((string key, string value) in parameters)
            {
                url.Append(Uri.EscapeDataString(key)).Append('=').Append(Uri.EscapeDataString(value)).Append('&');
            }

            return url.ToString(0, url.Length - 1);
        }

        public abstract Task<T> SendAsync(CancellationToken token);
    }
}

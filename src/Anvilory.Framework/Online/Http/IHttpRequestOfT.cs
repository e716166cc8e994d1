namespace Anvilory.Framework.Online.Http;

/// <summary>A request whose sends complete with a <typeparamref name="T"/>.</summary>
public interface IHttpRequest<T> : IHttpRequest
    where T : IHttpResponse
{
}

namespace Anvilory.Framework.Online.Http;

/// <summary>Marks a decorator that wraps another operation of the same reply type.</summary>
public interface IHttpPolicy<T>
    where T : IHttpResponse
{
}

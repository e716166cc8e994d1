namespace Anvilory.Framework.Online.Http;

/// <summary>A GET whose reply body is kept as text.</summary>
public interface IHttpGetRequest : IHttpRequest<IHttpGetResponse>, IHttpOperation<IHttpGetResponse>
{
}

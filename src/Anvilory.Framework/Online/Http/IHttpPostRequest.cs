namespace Anvilory.Framework.Online.Http;

/// <summary>A POST of UTF-8 text; the content type is the request's "Content-Type" header, else "application/json".</summary>
public interface IHttpPostRequest : IHttpRequest<IHttpPostResponse>, IHttpOperation<IHttpPostResponse>
{
    string PostData { get; set; }
}

namespace Anvilory.Framework.Online.Http;

/// <summary>A GET reply; the ETag is the "ETag" header without its surrounding double quotes, or null.</summary>
public interface IHttpGetResponse : IHttpResponse
{
    string? ETag { get; }

    string? Body { get; }
}

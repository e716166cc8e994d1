/*
 * Exposes a POST reply's ETag and body, either possibly null.
 */
namespace Anvilory.Framework.Online.Http;

/// <summary>A POST reply.</summary>
public interface IHttpPostResponse : IHttpResponse
{
    string? ETag { get; }

    string? Body { get; }
}

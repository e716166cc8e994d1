namespace Anvilory.Framework.Online.Http;

/// <summary>A reply: its status (0 when no reply arrived) and its headers, names matched without regard to case.</summary>
public interface IHttpResponse
{
    int ResponseCode { get; }

    IReadOnlyDictionary<string, string> Headers { get; }

    /// <summary>Why no reply could be used (code 0): the transport's reason; null when a reply arrived.</summary>
    string? Error { get; }
}

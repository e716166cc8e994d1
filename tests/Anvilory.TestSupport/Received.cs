using System.Collections.Specialized;

namespace Anvilory.TestSupport;

/// <summary>A request as the loopback server received it.</summary>
public sealed record Received(string Method, string RawUrl, NameValueCollection Headers, string Body, string? ContentType, DateTime At)
{
    /// <summary>The URL's path, without the query.</summary>
    public string Path => RawUrl.Split('?', 2)[0];

    /// <summary>The URL's query without the "?", empty when there is none.</summary>
    public string Query => RawUrl.Contains('?', StringComparison.Ordinal) ? RawUrl.Split('?', 2)[1] : string.Empty;
}

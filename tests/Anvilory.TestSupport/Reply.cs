namespace Anvilory.TestSupport;

/// <summary>
/// What the loopback server answers: status, body (text, or <see cref="Bytes"/> when set), headers, and a wait before
/// answering. A chunked reply goes without a length.
/// </summary>
public sealed record Reply(int Status, string Body = "", Dictionary<string, string>? Headers = null, int DelayMilliseconds = 0)
{
    public byte[]? Bytes { get; init; }

    public string? ContentType { get; init; }

    public bool Chunked { get; init; }

    public static Reply Text(int status, string text) => new(status, text) { ContentType = "text/plain" };
}

namespace Anvilory.Engine.Networking;

/// <summary>The body a request sends, as raw bytes with a content type. Immutable once sent.</summary>
public sealed class UploadHandlerRaw
{
    public UploadHandlerRaw(byte[] data)
    {
        Data = data ?? throw new ArgumentNullException(nameof(data));
    }

    public byte[] Data { get; }

    /// <summary>Sent as the Content-Type header unless the request sets that header itself.</summary>
    public string? ContentType { get; set; }
}

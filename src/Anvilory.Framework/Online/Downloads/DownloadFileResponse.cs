namespace Anvilory.Framework.Online.Downloads;

/// <summary>The outcome of one queued download: the reply code, the file written (200 only) and the reply's ETag (200 and 304).</summary>
public sealed class DownloadFileResponse
{
    public DownloadFileResponse(int responseCode, string? path, string? eTag)
    {
        ResponseCode = responseCode;
        Path = path;
        ETag = eTag;
    }

    public int ResponseCode { get; }

    public string? Path { get; }

    public string? ETag { get; }
}

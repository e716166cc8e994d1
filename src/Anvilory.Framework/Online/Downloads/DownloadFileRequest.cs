namespace Anvilory.Framework.Online.Downloads;

/// <summary>
/// One file for <see cref="DownloadingQueue"/>: where from, where to, the ETag already held, and a one-shot completion
/// that the caller awaits through <see cref="Task"/>. The caller's own token completes it as cancelled at once.
/// </summary>
public sealed class DownloadFileRequest
{
    private readonly TaskCompletionSource<DownloadFileResponse> completion = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public DownloadFileRequest(string url, string path, string? eTag, CancellationToken cancellationToken = default)
    {
        ArgumentException.ThrowIfNullOrEmpty(url);
        ArgumentException.ThrowIfNullOrEmpty(path);
        Url = url;
        Path = path;
        ETag = eTag;
        CancellationToken = cancellationToken;
        if (cancellationToken.CanBeCanceled)
        {
            cancellationToken.Register(() => TrySetCanceled());
        }
    }

    public string Url { get; }

    /// <summary>The output file.</summary>
    public string Path { get; }

    public string? ETag { get; }

    public CancellationToken CancellationToken { get; }

    /// <summary>Completes with the result, a cancellation or a failure, whichever came first.</summary>
    public Task<DownloadFileResponse> Task => completion.Task;

    public bool TrySetResult(DownloadFileResponse response) => completion.TrySetResult(response);

    public bool TrySetCanceled() => completion.TrySetCanceled();

    public bool TrySetException(Exception failure) => completion.TrySetException(failure);
}

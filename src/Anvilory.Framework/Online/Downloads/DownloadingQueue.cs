using Anvilory.Framework.Online.Http;

namespace Anvilory.Framework.Online.Downloads;

/// <summary>
/// Downloads files strictly one after another in the order queued, each a conditional request resent once after an
/// HTTP error. A run starts on the first enqueue while idle and ends when the queue is empty or its token is cancelled,
/// when the requests left are completed as cancelled. Main-thread synchronization context; nothing is locked.
/// </summary>
public sealed class DownloadingQueue
{
    private readonly IHttpClient httpClient;
    private readonly Queue<DownloadFileRequest> queue = new();
    private CancellationToken executionCancellationToken = CancellationToken.None;

    public DownloadingQueue(IHttpClient httpClient)
    {
        this.httpClient = httpClient ?? throw new ArgumentNullException(nameof(httpClient));
    }

    public bool InProgress { get; private set; }

    /// <summary>Appends the request; starts a run with the execution token when none is in progress.</summary>
    public void Enqueue(DownloadFileRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        queue.Enqueue(request);
        if (!InProgress)
        {
            _ = ExecuteAsync(executionCancellationToken);
        }
    }

    /// <summary>The token of runs started later.</summary>
    public void SetExecutionCancellationToken(CancellationToken token) => executionCancellationToken = token;

    /// <summary>One run; completes when the queue is empty or the token is cancelled. Never fails.</summary>
    public async Task ExecuteAsync(CancellationToken token)
    {
        InProgress = true;
        try
        {
            while (queue.Count > 0 && !token.IsCancellationRequested)
            {
                DownloadFileRequest request = queue.Dequeue();
                try
                {
                    IHttpDownloadFileResponse response = await httpClient.DownloadFile(request.Url, request.Path)
                        .IfNonMatch(request.ETag)
                        .AddUniformRepeater()
                        .SendAsync(token);
                    request.TrySetResult(ToResult(response));
                }
                catch (OperationCanceledException)
                {
                    request.TrySetCanceled();
                }
                catch (Exception e)
                {
                    request.TrySetException(e);
                }
            }

            while (queue.Count > 0)
            {
                queue.Dequeue().TrySetCanceled();
            }
        }
        finally
        {
            InProgress = false;
        }
    }

    private static DownloadFileResponse ToResult(IHttpDownloadFileResponse response) => response.ResponseCode switch
    {
        HttpResponseCode.Ok => new DownloadFileResponse(HttpResponseCode.Ok, response.OutputPath, response.ETag),
        HttpResponseCode.NotModified => new DownloadFileResponse(HttpResponseCode.NotModified, null, response.ETag),
        int code => new DownloadFileResponse(code, null, null),
    };
}

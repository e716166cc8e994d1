using System.Runtime.CompilerServices;

namespace Anvilory.Engine.Networking;

/// <summary>
/// A running <see cref="WebRequest"/>: yield it from a routine or <c>await</c> it; both resume on the main thread in the
/// frame after the transfer ended.
/// </summary>
public sealed class WebRequestAsyncOperation : CustomYieldInstruction
{
    private readonly List<Action> continuations = new();
    private Action<WebRequestAsyncOperation>? completed;

    internal WebRequestAsyncOperation(WebRequest request)
    {
        WebRequest = request;
    }

    /// <summary>Raised on the main thread when the request is done; a handler added afterwards runs at once.</summary>
    public event Action<WebRequestAsyncOperation>? Completed
    {
        add
        {
            if (IsDone)
            {
                value?.Invoke(this);
            }
            else
            {
                completed += value;
            }
        }

        remove => completed -= value;
    }

    public WebRequest WebRequest { get; }

    public bool IsDone => WebRequest.IsDone;

    /// <summary>0..1: the download progress, 1 when done.</summary>
    public float Progress => IsDone ? 1f : WebRequest.DownloadProgress;

    public override bool KeepWaitingNow => !IsDone;

    public Awaiter GetAwaiter() => new(this);

    internal void Finish()
    {
        Action<WebRequestAsyncOperation>? handlers = completed;
        completed = null;
        try
        {
            handlers?.Invoke(this);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }

        Action[] pending = continuations.ToArray();
        continuations.Clear();
        foreach (Action c in pending)
        {
            c();
        }
    }

    private void OnCompleted(Action continuation)
    {
        if (IsDone)
        {
            MainThread.Post(continuation);
        }
        else
        {
            continuations.Add(continuation);
        }
    }

    /// <summary>Awaits the request; the result is the request itself.</summary>
    public readonly struct Awaiter : INotifyCompletion
    {
        private readonly WebRequestAsyncOperation operation;

        internal Awaiter(WebRequestAsyncOperation operation)
        {
            this.operation = operation;
        }

        public bool IsCompleted => operation.IsDone;

        public WebRequest GetResult() => operation.WebRequest;

        public void OnCompleted(Action continuation)
        {
            ArgumentNullException.ThrowIfNull(continuation);
            operation.OnCompleted(continuation);
        }
    }
}

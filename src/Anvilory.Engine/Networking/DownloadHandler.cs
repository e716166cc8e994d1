namespace Anvilory.Engine.Networking;

/// <summary>Receives a reply's body. Written on a worker thread while the request runs; read on the main thread once it is done.</summary>
public abstract class DownloadHandler : IDisposable
{
    /// <summary>True once the request that fed this handler finished.</summary>
    public bool IsDone { get; internal set; }

    /// <summary>The body bytes, or null when this handler does not keep them.</summary>
    public virtual byte[]? Data => null;

    /// <summary>The body as UTF-8 text (a byte-order mark is skipped), or null when this handler does not keep it.</summary>
    public virtual string? Text => null;

    public virtual void Dispose()
    {
        GC.SuppressFinalize(this);
    }

    /// <summary>Called on the worker before the first byte arrives.</summary>
    internal abstract void Begin();

    /// <summary>Called on the worker for each chunk of the body.</summary>
    internal abstract void Receive(ReadOnlySpan<byte> chunk);

    /// <summary>Called on the worker once the transfer ended; <paramref name="completed"/> is false after a failure or an abort.</summary>
    internal abstract void End(bool completed);
}

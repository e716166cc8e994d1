namespace Anvilory.Engine.Assets;

/// <summary>An asynchronous resource load; completes on the main thread at a later frame. Yield it from a routine to wait.</summary>
public sealed class ResourceRequest : CustomYieldInstruction
{
    internal ResourceRequest(string path)
    {
        Path = path;
    }

    /// <summary>Raised on the main thread when the load finished (also when the asset was missing).</summary>
    public event Action<ResourceRequest>? Completed;

    public string Path { get; }

    public bool IsDone { get; private set; }

    public float Progress => IsDone ? 1f : 0f;

    /// <summary>The loaded asset, or null when missing; valid once <see cref="IsDone"/>.</summary>
    public object? Asset { get; private set; }

    public override bool KeepWaitingNow => !IsDone;

    internal void Finish(object? asset)
    {
        Asset = asset;
        IsDone = true;
        Completed?.Invoke(this);
    }
}

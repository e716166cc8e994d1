namespace Anvilory.Framework.Foundation.Util.Assets;

/// <summary>A reference to an asset that is loaded only when needed; disposing unloads it. Main thread.</summary>
public abstract class Asset : IDisposable
{
    public abstract bool IsLoaded { get; }

    public virtual void Dispose()
    {
        _ = Unload();
        GC.SuppressFinalize(this);
    }

    /// <summary>Loads at once, blocking the caller.</summary>
    public abstract void Load();

    /// <summary>Loads over several frames, then calls back (the callback may be null).</summary>
    public abstract void LoadAsync(Action? callback);

    public abstract bool Unload();

    /// <summary>The same object: no copy is made.</summary>
    public virtual Asset Copy() => this;
}

namespace Anvilory.Framework.Ads.Simulator;

/// <summary>An engine resource loaded by path on first use and cached. Main thread.</summary>
public sealed class ResourceAsset<T>(string path)
    where T : class
{
    private T? asset;

    public string Path { get; } = path;

    /// <summary>The loaded resource, or null when there is none at the path.</summary>
    public T? Asset => asset ??= Resources.Load<T>(Path);
}

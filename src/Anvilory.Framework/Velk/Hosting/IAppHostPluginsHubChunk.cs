namespace Anvilory.Framework.Velk.Hosting;

/// <summary>The plugins of one layer, in the order they were added.</summary>
public interface IAppHostPluginsHubChunk : IEnumerable<IAppHostPlugin>
{
    AppHostLayer Layer { get; }

    int Count { get; }

    /// <summary>The first plugin of exactly that type, or null.</summary>
    IAppHostPlugin? Get(Type type);

    T? Get<T>()
        where T : class, IAppHostPlugin;
}

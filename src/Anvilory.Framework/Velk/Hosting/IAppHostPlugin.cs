namespace Anvilory.Framework.Velk.Hosting;

/// <summary>
/// One piece of a host: set up when added to the builder, then, at run time and layer by layer (highest first), configured
/// and run. Awaited on the main thread.
/// </summary>
public interface IAppHostPlugin
{
    AppHostLayer Layer { get; }

    void Setup(IAppHostBuilder builder);

    Task ConfigureAsync(IAppHost host);

    Task RunAsync(IAppHost host);
}

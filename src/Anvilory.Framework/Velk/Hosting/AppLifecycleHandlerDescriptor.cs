namespace Anvilory.Framework.Velk.Hosting;

/// <summary>A handler's registration, fixed at construction.</summary>
public sealed class AppLifecycleHandlerDescriptor : IAppLifecycleHandlerDescriptor
{
    public AppLifecycleHandlerDescriptor(IAppLifecycleHandler handler, AppHostLayer layer = AppHostLayer.Application, int order = 0)
    {
        Handler = handler ?? throw new ArgumentNullException(nameof(handler));
        Layer = layer;
        Order = order;
    }

    public IAppLifecycleHandler Handler { get; }

    public AppHostLayer Layer { get; }

    public int Order { get; }
}

namespace Anvilory.Framework.Velk.Hosting;

/// <summary>Registers a handler with a layer (default <see cref="AppHostLayer.Application"/>) and an order (default 0).</summary>
public static class AppLifecycleDispatcherExtensions
{
    public static IAppLifecycleHandlerDescriptor Add(this IAppLifecycleDispatcher dispatcher, IAppLifecycleHandler handler) =>
        dispatcher.Add(handler, AppHostLayer.Application, 0);

    public static IAppLifecycleHandlerDescriptor Add(this IAppLifecycleDispatcher dispatcher, IAppLifecycleHandler handler, int order) =>
        dispatcher.Add(handler, AppHostLayer.Application, order);

    public static IAppLifecycleHandlerDescriptor Add(this IAppLifecycleDispatcher dispatcher, IAppLifecycleHandler handler, AppHostLayer layer) =>
        dispatcher.Add(handler, layer, 0);

    /// <summary>The new descriptor, also when the handler was already registered and the dispatcher kept the first one.</summary>
    public static IAppLifecycleHandlerDescriptor Add(this IAppLifecycleDispatcher dispatcher, IAppLifecycleHandler handler, AppHostLayer layer, int order)
    {
        ArgumentNullException.ThrowIfNull(dispatcher);
        var descriptor = new AppLifecycleHandlerDescriptor(handler, layer, order);
        dispatcher.Add(descriptor);
        return descriptor;
    }
}

namespace Anvilory.Framework.Velk.Hosting;

/// <summary>A registered handler with its layer (higher first) and order within the layer (lower first).</summary>
public interface IAppLifecycleHandlerDescriptor
{
    IAppLifecycleHandler Handler { get; }

    AppHostLayer Layer { get; }

    int Order { get; }
}

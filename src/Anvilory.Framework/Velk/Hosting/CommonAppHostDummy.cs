using Anvilory.Framework.Foundation.Container;
using Anvilory.Framework.Foundation.Events;

namespace Anvilory.Framework.Velk.Hosting;

/// <summary>The host off Android: nothing to start on the platform side.</summary>
public class CommonAppHostDummy : CommonAppHost
{
    public CommonAppHostDummy(IServiceContainer container, IEventAggregator aggregator, AppLifecycleDispatcher dispatcher, AppHostPluginsHub plugins)
        : base(container, aggregator, dispatcher, plugins)
    {
    }

    protected override Task RunAsyncImpl() => Task.CompletedTask;
}

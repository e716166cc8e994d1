using Anvilory.Framework.Foundation.Container;
using Anvilory.Framework.Foundation.Events;
using Anvilory.Framework.Foundation.Scheduling;
using Anvilory.Platform.Jni;

namespace Anvilory.Framework.Velk.Hosting;

/// <summary>The host on Android: its run starts the library's Java host through the static "run" and completes at once.</summary>
public class CommonAppHostAndroid : CommonAppHost
{
    public const string AppHostClassName = "org.velk.foundation.apphost.AppHost";

    private AndroidJavaClass? appHostClass;

    public CommonAppHostAndroid(IServiceContainer container, IEventAggregator aggregator, AppLifecycleDispatcher dispatcher, AppHostPluginsHub plugins)
        : base(container, aggregator, dispatcher, plugins)
    {
    }

    protected override Task RunAsyncImpl()
    {
        ThreadDispatcher.CheckThreadAttach(() =>
        {
            appHostClass ??= new AndroidJavaClass(AppHostClassName);
            appHostClass.CallStatic("run");
        });
        return Task.CompletedTask;
    }
}

using Anvilory.Framework.Online.Http;
using Anvilory.Platform.Android;
using Anvilory.Platform.Jni;
using Anvilory.Framework.Tests.Foundation.Util;
using TaskExtensions = Anvilory.Framework.Online.Http.TaskExtensions;

namespace Anvilory.Framework.Tests.Online.Http;

public sealed class TaskExtensionsTests : HttpTestBase
{
    [Fact]
    public void ReachabilityWaitHoldsTheSendUntilTheNetworkComesBack()
    {
        JavaRuntime.Reset();
        QoNetworkReachabilityPlugin.SetInternetReachability(NetworkReachability.NotReachable);
        Task<IHttpGetResponse> send = new EngineHttpClient(server.Endpoint, time).Get("/m").AddInternetReachabilityWaiter().SendAsync();

        Pump(Task.Delay(TimeSpan.FromMilliseconds(1300), time));
        Assert.False(send.IsCompleted);
        Assert.Empty(server.Requests);

        QoNetworkReachabilityPlugin.SetInternetReachability(NetworkReachability.ReachableViaCarrierDataNetwork);
        Assert.Equal(200, Run(send).ResponseCode);
        Assert.Single(server.Requests);
    }

    [Fact]
    public void DelayWithoutExceptionEndsQuietlyWhenCancelled()
    {
        using var cancel = new CancellationTokenSource();
        Task waiting = TaskExtensions.DelayWithoutException(60_000, cancel.Token);
        cancel.Cancel();
        Pump(waiting);

        Assert.True(waiting.IsCompletedSuccessfully);
        Assert.True(TaskExtensions.DelayWithoutException(60_000, cancel.Token).IsCompletedSuccessfully);
    }

    [Fact]
    public void PostToOnMainThreadQueuesOnTheCallersContextAndNeedsOne()
    {
        var got = new List<string>();
        TaskExtensions.PostToOnMainThread<string>(got.Add, "one");
        TaskExtensions.PostToOnMainThread((string a, int b) => got.Add(a + b), "two", 2);
        TaskExtensions.PostToOnMainThread<string>(null, "ignored");
        Assert.Empty(got);

        host.Step();
        Assert.Equal(["one", "two2"], got);

        using var log = new LogCapture();
        Exception? error = null;
        var thread = new Thread(() => error = Record.Exception(() => TaskExtensions.PostToOnMainThread<string>(got.Add, "x")));
        thread.Start();
        thread.Join();
        Assert.IsType<InvalidOperationException>(error);
        Assert.Contains(TaskExtensions.NoContextMessage, log.Messages(LogLevel.Error));
    }
}

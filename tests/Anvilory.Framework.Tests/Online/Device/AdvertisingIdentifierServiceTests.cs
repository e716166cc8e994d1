/*
 * Covers how an advertising identifier is obtained: from the engine request if that accepts the
 * call, otherwise from the source of the target store. The engine request is passed in as a
 * delegate, so each test decides whether it is supported. The recorded Java calls show whether the
 * Google Play method was asked, and an unchanged count is the sign that a cached identifier was
 * used.
 */
using Anvilory.Framework.Foundation.Container;
using Anvilory.Framework.Foundation.Contracts;
using Anvilory.Framework.Foundation.Util;
using Anvilory.Framework.Online.Device;
using Anvilory.Platform.Android;
using Anvilory.Platform.Jni;

namespace Anvilory.Framework.Tests.Online.Device;

public sealed class AdvertisingIdentifierServiceTests : OnlineTestBase
{
    /// <summary>
    /// Returning false without touching the handler tells the service that the engine can't answer,
    /// which sends it to the store's own source.
    /// </summary>
    private static readonly AdvertisingIdentifierService.EngineAdvertisingIdentifierRequest unsupported = _ => false;

    /// <summary>
    /// The count is cumulative within a test: 1 after start-up, still 1 after a cached read and 2
    /// after a reset.
    /// </summary>
    private static int StoreCalls(string method) => JavaRuntime.CallsOf(UtilitiesPlugin.ClassName, method).Count;

    [Fact]
    public void StartUpCachesThePlayStoreIdentifierAndResetAsksAgain()
    {
        var service = new AdvertisingIdentifierService(unsupported, AndroidTarget.GooglePlay);
        bool completed = false;
        service.InitializeService(new ServiceContainer(), () => completed = true, (_, _) => Assert.Fail("no error"));
        Assert.True(completed);
        Assert.Equal(1, StoreCalls(AdvertisingIdentifierService.GetGooglePlayAdvertisingIdMethodName));

        string? seen = null;
        service.GetAdvertisingIdentifier(id => seen = id, false);
        Assert.Equal(UtilitiesPlugin.DeviceAdvertisingId, seen);
        Assert.Equal(1, StoreCalls(AdvertisingIdentifierService.GetGooglePlayAdvertisingIdMethodName));

        // The plugin's value changes before the call with true, so receiving the new one proves
        // that the cache was bypassed.
        UtilitiesPlugin.GooglePlayAdvertisingId = "11111111-2222-3333-4444-555555555555";
        service.GetAdvertisingIdentifier(id => seen = id, true);
        Assert.Equal("11111111-2222-3333-4444-555555555555", seen);
        Assert.Equal(2, StoreCalls(AdvertisingIdentifierService.GetGooglePlayAdvertisingIdMethodName));
    }

    [Fact]
    public void EmptyIdentifierIsNotKeptSoTheNextCallAsksAgain()
    {
        UtilitiesPlugin.GooglePlayAdvertisingId = null;
        var service = new AdvertisingIdentifierService(unsupported, AndroidTarget.GooglePlay);

        Task<string?> first = service.GetAdvertisingIdentifierAsync(5, false);
        Assert.True(first.IsCompleted);
        Assert.Null(first.Result);

        // Both calls pass false, yet the store is asked twice, because the null from the first
        // call was not cached.
        UtilitiesPlugin.GooglePlayAdvertisingId = "later";
        Assert.Equal("later", service.GetAdvertisingIdentifierAsync(5, false).Result);
        Assert.Equal(2, StoreCalls(AdvertisingIdentifierService.GetGooglePlayAdvertisingIdMethodName));
    }

    [Theory]
    [InlineData(AndroidTarget.Amazon, "amazon-id")]
    [InlineData(AndroidTarget.Huawei, AdvertisingIdentifierService.DefaultAdvertisingId)]
    [InlineData(AndroidTarget.Samsung, AdvertisingIdentifierService.DefaultAdvertisingId)]
    [InlineData(AndroidTarget.None, AdvertisingIdentifierService.DefaultAdvertisingId)]
    public void OtherStoresUseTheirSourceOrTheZeroIdentifier(AndroidTarget target, string expected)
    {
        // Set for each target, so that Huawei, Samsung and None have to ignore it and give the
        // default.
        UtilitiesPlugin.AmazonAdvertisingId = "amazon-id";
        var service = new AdvertisingIdentifierService(unsupported, target);

        string? seen = null;
        service.GetAdvertisingIdentifier(id => seen = id, false);

        Assert.Equal(expected, seen);
        Assert.Equal(0, StoreCalls(AdvertisingIdentifierService.GetGooglePlayAdvertisingIdMethodName));
    }

    [Fact]
    public void EngineIdentifierArrivesOnTheMainThread()
    {
        // Handlers are collected instead of invoked, which leaves both requests open until the
        // test answers them.
        var handlers = new List<Action<string?, bool, string?>>();
        var service = new AdvertisingIdentifierService(h => { handlers.Add(h); return true; }, AndroidTarget.GooglePlay);
        string? seen = null;
        int seenOnThread = 0;

        Task<string?> pending = service.GetAdvertisingIdentifierAsync(5, false);
        service.GetAdvertisingIdentifier(id => (seen, seenOnThread) = (id, Environment.CurrentManagedThreadId), false);
        Assert.Equal(2, handlers.Count);
        // The answer comes on a worker thread, but the callback must not run there: seen stays
        // null until the main loop is pumped.
        Foundation.Native.BridgeTestHost.OnWorker(() => handlers.ForEach(h => h("engine-id", true, null)));
        Assert.Null(seen);

        Pump(pending);
        Assert.Equal("engine-id", pending.Result);
        Assert.Equal("engine-id", seen);
        Assert.Equal(MainThread.ManagedThreadId, seenOnThread);
        Assert.Equal(0, StoreCalls(AdvertisingIdentifierService.GetGooglePlayAdvertisingIdMethodName));
    }
}

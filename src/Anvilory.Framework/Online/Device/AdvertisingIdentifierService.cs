using Anvilory.Framework.Foundation.Container;
using Anvilory.Framework.Foundation.Contracts.Initialization;
using Anvilory.Framework.Foundation.Contracts.Online;
using Anvilory.Framework.Foundation.Native;
using Anvilory.Framework.Foundation.Scheduling;
using Anvilory.Framework.Foundation.Startup;
using Anvilory.Framework.Foundation.Util;
using Anvilory.Framework.Online.Utils;

namespace Anvilory.Framework.Online.Device;

/// <summary>
/// Looks the advertising identifier up once (from the engine where it supports the request, else from the store's
/// plug-in, else the all-zero identifier) and caches it for the process. Starts the lookup at start-up and completes at
/// once. The cache is written and callbacks run on the main thread only.
/// </summary>
[InitQueueService(-20000, typeof(IAdvertisingIdentifier))]
public sealed class AdvertisingIdentifierService : IAdvertisingIdentifier, IInitializableService
{
    public const string DefaultAdvertisingId = "00000000-0000-0000-0000-000000000000";
    public const string GetAmazonAdvertisingIdMethodName = "UtilitiesGetAmazonAdvertisingId";
    public const string GetGooglePlayAdvertisingIdMethodName = "UtilitiesGetGooglePlayAdvertisingId";

    private readonly EngineAdvertisingIdentifierRequest engineRequest;
    private readonly AndroidTarget target;
    private string? advertisingIdentifier = string.Empty;

    public AdvertisingIdentifierService()
        : this(NoEngineRequest, PlatformInfo.AndroidTarget)
    {
    }

    internal AdvertisingIdentifierService(EngineAdvertisingIdentifierRequest engineRequest, AndroidTarget target)
    {
        this.engineRequest = engineRequest;
        this.target = target;
    }

    /// <summary>
    /// The engine's advertising-identifier request: true when accepted, in which case the handler gets (identifier,
    /// tracking enabled, error) later, on any thread.
    /// </summary>
    internal delegate bool EngineAdvertisingIdentifierRequest(Action<string?, bool, string?> handler);

    public void InitializeService(IServiceContainer container, Action onCompleteCallback, Action<IInitializableService, InitializationStatus> onErrorCallback)
    {
        GetAdvertisingIdentifier(null, false);
        onCompleteCallback();
    }

    public void GetAdvertisingIdentifier(Action<string?>? callback, bool shouldResetCachedId)
    {
        if (shouldResetCachedId)
        {
            advertisingIdentifier = string.Empty;
        }

        if (!string.IsNullOrEmpty(advertisingIdentifier))
        {
            callback?.Invoke(advertisingIdentifier);
            return;
        }

        void Deliver(string? identifier)
        {
            advertisingIdentifier = identifier;
            callback?.Invoke(identifier);
        }

        bool accepted = engineRequest((identifier, _, _) => Scheduler.Instance.CallMethodFromMainThread(this, () => Deliver(identifier)));
        if (accepted)
        {
            return;
        }

        Deliver(FromStore());
    }

    public async Task<string?> GetAdvertisingIdentifierAsync(int delay, bool shouldResetCachedId)
    {
        bool called = false;
        GetAdvertisingIdentifier(_ => called = true, shouldResetCachedId);
        while (!called)
        {
            await Task.Delay(delay);
        }

        return advertisingIdentifier;
    }

    // The engine has no advertising-identifier request on this platform.
    private static bool NoEngineRequest(Action<string?, bool, string?> handler) => false;

    private string? FromStore() => target switch
    {
        AndroidTarget.Amazon => QoAndroidJavaSingletone<Utilities>.CallStatic<string?>(GetAmazonAdvertisingIdMethodName),
        AndroidTarget.Huawei => Services.GetService<IHuaweiServices>()?.GetAdvertisingIdentifier() ?? DefaultAdvertisingId,
        AndroidTarget.GooglePlay => QoAndroidJavaSingletone<Utilities>.CallStatic<string?>(GetGooglePlayAdvertisingIdMethodName),
        _ => DefaultAdvertisingId,
    };
}

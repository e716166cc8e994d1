using Anvilory.Framework.Foundation.Container;
using Anvilory.Framework.Foundation.Contracts.AbTests;
using Anvilory.Framework.Foundation.Contracts.Consent;
using Anvilory.Framework.Foundation.Contracts.Initialization;
using Anvilory.Framework.Foundation.Scheduling;
using Anvilory.Framework.Foundation.Startup;
using Anvilory.Framework.Foundation.Util;

namespace Anvilory.Framework.Consent;

/// <summary>
/// The app-tracking authorization step. This platform never asks the player: the status is NotDetermined and the
/// start-up step completes on the next main-thread frame. Static events are raised on the caller's thread.
/// </summary>
[InitQueueService(-101, typeof(IAtTrackingManager))]
public sealed class AtTrackingManager : IAtTrackingManager, IInitializableService
{
    private static AtTrackingManager? fallback;

    private UserAuthorizationStatus? status;
    private AbTestPopupData abTestPopupData = new();

    /// <summary>Never raised on this platform, so handlers are not kept.</summary>
    public static event Action? BeforeAuthorizationRequestStarted
    {
        add
        {
        }

        remove
        {
        }
    }

    public static event Action<UserAuthorizationStatus>? OnAuthorizationRequestDone;

    public static event Action<UserAuthorizationStatus>? OnAuthorizationStatusChange;

    /// <summary>The registered service, else a fallback made on first use and kept.</summary>
    public static IAtTrackingManager Instance
    {
        get
        {
            IAtTrackingManager? registered = Services.AtTrackingManager;
            if (registered != null)
            {
                return registered;
            }

            CustomDebug.LogWarning("Services.AtTrackingManager is null.");
            return fallback ??= new AtTrackingManager();
        }
    }

    /// <summary>NotDetermined while no status is stored.</summary>
    public UserAuthorizationStatus AuthorizationStatus => status ?? UserAuthorizationStatus.NotDetermined;

    public bool IsIDFAAvailable => AuthorizationStatus == UserAuthorizationStatus.Authorized;

    /// <summary>The A/B data of the tracking popup, fetched at start-up when the A/B service is ready.</summary>
    public AbTestPopupData AbTestPopupData => abTestPopupData;

    /// <summary>Does nothing on this platform.</summary>
    public static void RequestTrackingAuthorization()
    {
    }

    /// <summary>Entry for a platform's authorization answer.</summary>
    public static void OnGetConversionData(UserAuthorizationStatus authorizationStatus) => OnAuthorizationRequestDone?.Invoke(authorizationStatus);

    public void InitializeService(IServiceContainer container, Action onCompleteCallback, Action<IInitializableService, InitializationStatus> onErrorCallback)
    {
        ArgumentNullException.ThrowIfNull(onCompleteCallback);
        Initialize(() => Scheduler.Instance.CallMethodFromMainThread(this, onCompleteCallback));
    }

    public void Initialize(Action onCompleteCallback)
    {
        ArgumentNullException.ThrowIfNull(onCompleteCallback);
        void Handler(UserAuthorizationStatus answer)
        {
            Store(answer);
            OnAuthorizationRequestDone -= Handler;
            onCompleteCallback();
        }

        OnAuthorizationRequestDone += Handler;

        // Asked only when ready: the A/B service refuses test data before it has its manifest.
        IAbTestService? abTestService = Services.AbTestService;
        if (abTestService is { IsReady: true } && abTestService.GetTestData<AbTestPopupData>() is { } data)
        {
            abTestPopupData = data;
        }

        Handler(UserAuthorizationStatus.NotDetermined);
    }

    internal static void ResetStatics()
    {
        fallback = null;
        OnAuthorizationRequestDone = null;
        OnAuthorizationStatusChange = null;
    }

    private void Store(UserAuthorizationStatus answer)
    {
        if (status == answer)
        {
            return;
        }

        status = answer;
        OnAuthorizationStatusChange?.Invoke(answer);
    }
}

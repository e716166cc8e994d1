using System.Globalization;
using System.Reflection;
using Anvilory.Framework.Ads.Mediation;
using Anvilory.Framework.Foundation.Container;
using Anvilory.Framework.Foundation.Contracts.AbTests;
using Anvilory.Framework.Foundation.Contracts.Ads;
using Anvilory.Framework.Foundation.Contracts.Consent;
using Anvilory.Framework.Foundation.Contracts.Initialization;
using Anvilory.Framework.Foundation.Scheduling;
using Anvilory.Framework.Foundation.Startup;
using Anvilory.Framework.Foundation.State;
using Anvilory.Framework.Foundation.Util;
using Anvilory.Platform.Mediation;
using Newtonsoft.Json;

namespace Anvilory.Framework.Consent;

/// <summary>
/// The consent service: starts the mediation service, on a first start in the GDPR region holds the start-up queue
/// until the consent window has closed, and hands per-vendor consent to the classes listed in <see cref="QoMaxSettings"/>.
/// The settings popup may reopen the window later. Callbacks of the mediation service may come on any thread; all
/// that follows them runs on the main thread through the scheduler.
/// </summary>
[InitQueueService(-150, typeof(IPrivacyManager))]
public sealed class MaxPrivacyService : SingletonBehaviour<MaxPrivacyService>, IInitializableService, IPrivacyManager, UiKit.Popups.IConsentWindow
{
    public const string FirstCmpPopupShownKey = "[max] isFirstCmpPopupShown";
    public const string FacebookAdapterName = "FacebookAdapter";

    private bool isShowingFromSettings;
    private bool isUserConsentGranted;
    private bool isSubscribed;

    /// <summary>The pending answer to the start-up queue; cleared after its one call.</summary>
    public Action<PrivacyPluginResponse>? OnInitCallback { get; private set; }

    /// <summary>Reported by the mediation service once started; Unknown until then.</summary>
    public ConsentFlowUserGeography ConsentFlowUserGeography { get; set; }

    public bool IsFirstCmpPopupShown
    {
        get => CustomPlayerPrefs.GetBool(FirstCmpPopupShownKey, false);
        set => CustomPlayerPrefs.SetBool(FirstCmpPopupShownKey, value);
    }

    public bool IsCmpAvailableForUser => ConsentFlowUserGeography == ConsentFlowUserGeography.Gdpr;

    public bool NeedToShowCMPWindowOnStart => IsCmpAvailableForUser && !IsFirstCmpPopupShown;

    /// <summary>Before the first scene: the engine's own analytics stay off until the consent flow has finished.</summary>
    public static void DisableEngineAnalyticsOnLoad() => EngineAnalyticsSwitch.Set(false);

    public void InitializeService(IServiceContainer container, Action onCompleteCallback, Action<IInitializableService, InitializationStatus> onErrorCallback)
    {
        ArgumentNullException.ThrowIfNull(onCompleteCallback);
        ArgumentNullException.ThrowIfNull(onErrorCallback);
        CustomDebug.Log("[max.privacy] initialize");
        Initialize(response =>
        {
            if (response == PrivacyPluginResponse.AppInitializationAvailable)
            {
                onCompleteCallback();
            }
            else
            {
                onErrorCallback(this, InitializationStatus.Failed);
            }
        });
    }

    /// <summary>Opens the consent window again; the settings popup calls it while <see cref="IsCmpAvailableForUser"/> holds.</summary>
    public void ShowCmpWindowFromSettings()
    {
        isShowingFromSettings = true;
        ShowCmpWindow();
    }

    public void LogVendorConsentStatus(int vendorId)
    {
        bool? status = MediationSdk.GetAdditionalConsentStatus(vendorId);
        CustomDebug.Log(string.Format(CultureInfo.InvariantCulture, "[max.privacy] Vendor consent status: {0}", status switch
        {
            true => "True",
            false => "False",
            null => string.Empty,
        }));
    }

    private void Initialize(Action<PrivacyPluginResponse> callback)
    {
        OnInitCallback = callback;
        if (!isSubscribed)
        {
            MediationSdk.OnSdkInitializedEvent += OnSdkInitialized;
            isSubscribed = true;
        }

        QoMaxSettings settings = QoMaxSettings.Instance;
        if (settings.EnabledAdapters.Contains(FacebookAdapterName, StringComparer.Ordinal))
        {
            MediationSdk.SetNetworkDataProcessingOptions(settings.IsLduModeEnabled ? ["LDU"] : [], 0, 0);
        }

        // Asked only when ready: the A/B service refuses test data before it has its manifest.
        IAbTestService? abTestService = Services.AbTestService;
        if (abTestService is { IsReady: true }
            && abTestService.GetTestData<IInGameAdvertisingAbTestData>() is { maxWaterfallKeywords: { Count: > 0 } keywords })
        {
            MediationSdk.SetTargetingKeywords(keywords);
        }

        MaxUtils.Initialize();
        MediationSdk.SetSdkKey(settings.SdkKey ?? string.Empty);
        MediationSdk.InitializeSdk();
    }

    // Raised on the mediation service's thread.
    private void OnSdkInitialized(MediationSdkConfiguration configuration)
    {
        CustomDebug.Log("[max.privacy] SDK initialized. Config: " + JsonConvert.SerializeObject(configuration));
        ConsentFlowUserGeography = configuration.ConsentFlowUserGeography;
        if (ConsentFlowUserGeography == ConsentFlowUserGeography.Gdpr && !IsFirstCmpPopupShown)
        {
            ShowCmpWindow();
            return;
        }

        bool isOutsideRegion = ConsentFlowUserGeography == ConsentFlowUserGeography.Other;
        Scheduler.Instance.CallMethodWithDelay(this, () => Finish(isOutsideRegion), 0f, true);
    }

    private void ShowCmpWindow()
    {
        CustomDebug.Log("[max.privacy] Show cmp for existing user. Has supported cmp " + (MediationSdk.HasSupportedCmp ? "True" : "False"));
        MediationSdk.ShowCmpForExistingUser(OnCmpClosed);
    }

    private void OnCmpClosed(MediationCmpError? error)
    {
        if (isShowingFromSettings)
        {
            Post(() =>
            {
                CustomDebug.Log("[max.privacy] CMP show callback from settings. Error: " + JsonConvert.SerializeObject(error));
                isShowingFromSettings = false;
                IsFirstCmpPopupShown = true;
                Finish(false);
            });
            return;
        }

        if (error != null)
        {
            // The preference stays unset, so the window is offered again at the next start.
            Post(() =>
            {
                CustomDebug.Log("[max.privacy] CMP show callback. Error: " + JsonConvert.SerializeObject(error));
                Finish(false);
            });
            return;
        }

        if (isUserConsentGranted)
        {
            return;
        }

        isUserConsentGranted = true;
        Post(() =>
        {
            CustomDebug.Log("[max.privacy] CMP show callback. Error: " + JsonConvert.SerializeObject(null));
            IsFirstCmpPopupShown = true;
            Finish(false);
        });
    }

    private void Post(Action action) => Scheduler.Instance.CallMethodWithDelay(this, action, 0f, true);

    // Ends a pass of the flow: analytics back on, consent handed out, the start-up queue (if still waiting) released.
    private void Finish(bool overrideConsent)
    {
        EngineAnalyticsSwitch.Set(true);
        SetUserConsent(overrideConsent);
        Action<PrivacyPluginResponse>? callback = OnInitCallback;
        OnInitCallback = null;
        callback?.Invoke(PrivacyPluginResponse.AppInitializationAvailable);
    }

    private static void SetUserConsent(bool overrideConsent)
    {
        CustomDebug.Log("[service.privacy] SetUserConsent.");
        List<string> classes = QoMaxSettings.Instance.ConsentApiClasses ?? [];
        foreach (string className in classes)
        {
            Type? type = string.IsNullOrEmpty(className) ? null : Type.GetType(className, throwOnError: false);
            if (type == null)
            {
                continue;
            }

            bool consent = overrideConsent || VendorConsent(type);
            MethodInfo? setter = type.GetMethod("SetUserConsent", BindingFlags.Public | BindingFlags.Static, [typeof(bool)]);
            if (setter == null)
            {
                Log.Error("Class " + type.Name + " does not implement static method SetUserConsent");
                continue;
            }

            object?[] parameters = [consent];
            try
            {
                setter.Invoke(null, parameters);
            }
            catch (TargetInvocationException e)
            {
                // One failing receiver must not keep the others, or the start-up queue, waiting.
                Log.Exception(e.InnerException ?? e);
                continue;
            }

            Log.Info(string.Format(CultureInfo.InvariantCulture, "[service.privacy] SetUserConsent classType:{0} parameters:{1}", type.FullName, string.Join(", ", parameters)));
        }

        CustomDebug.Log("[service.privacy] SetUserConsent End");
    }

    private static bool VendorConsent(Type type)
    {
        string vendorId = string.Empty;
        MethodInfo? getter = type.GetMethod("GetVendorId", BindingFlags.Public | BindingFlags.Static, Type.EmptyTypes);
        if (getter != null)
        {
            vendorId = getter.Invoke(null, null)?.ToString() ?? string.Empty;
        }

        Log.Info(string.Format(CultureInfo.InvariantCulture, "[service.privacy] SetUserConsent classType:{0} vendorId:{1}", type.FullName, vendorId));
        if (vendorId.Length == 0)
        {
            Log.Info("Class " + type.Name + " does not implement vendorID");
            return false;
        }

        // An id that is not a whole number can have no status, so it gives no consent.
        return int.TryParse(vendorId, NumberStyles.Integer, CultureInfo.InvariantCulture, out int id)
            && MediationSdk.GetAdditionalConsentStatus(id) == true;
    }
}

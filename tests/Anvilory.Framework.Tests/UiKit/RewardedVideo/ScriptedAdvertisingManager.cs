/*
 * Plays the advertising manager for rewarded video tests, with every answer set through
 * properties. The code under test calls TryShowAdByModule, which logs the request and then refuses
 * it, answers it from ShowResult, or keeps its callback in Pending. A kept callback makes
 * IsFullScreenAdShowing true until the test calls Finish. Initialising, hiding, locking and the
 * inactivity timer do nothing here.
 */
using Anvilory.Framework.Foundation.Contracts.Ads;
using Anvilory.Framework.Foundation.Contracts.Initialization;


namespace Anvilory.Framework.Tests.UiKit.RewardedVideo;

/// <summary>An advertising manager that answers from set values, as the real one does for a rewarded video: at once when unavailable.</summary>
internal sealed class ScriptedAdvertisingManager : IAdvertisingManager
{
    public bool Available { get; set; }

    /// <summary>
    /// Read only while Available is false, when it picks the refusal: NotAvailable if true,
    /// NoInternet if false.
    /// </summary>
    public bool Online { get; set; } = true;

    /// <summary>The outcome of a shown video; null keeps the callback until <see cref="Finish"/>.</summary>
    public AdActionResultType? ShowResult { get; set; } = AdActionResultType.Success;

    public RewardedVideoPlacementSettings Settings { get; set; } = new();

    public List<string> Requests { get; } = [];

    /// <summary>
    /// Stays null when the request came without a callback, so such a video doesn't count as
    /// showing.
    /// </summary>
    public Action<AdActionResultType>? Pending { get; private set; }

#pragma warning disable CS0067
    public event Action<InitializationStatus>? OnInitialized;

    public event Action<AdModule, AdActionResultType>? OnAdRespond;

    public event Action<AdModule, AdActionResultType>? OnAdShow;

    public event Action<AdModule, AdActionResultType>? OnAdHide;

    public event Action<AdModule>? OnAdClick;
#pragma warning restore CS0067

    public bool IsFullScreenAdShowing => Pending != null;

    public bool InitializeRequested => true;

    public void Finish(AdActionResultType result)
    {
        // Pending is cleared before the call, so a callback that asks for another video can store
        // a new one without losing it.
        Action<AdActionResultType>? callback = Pending;
        Pending = null;
        callback?.Invoke(result);
    }

    public void Initialize(IAdvertisingService[] adServices, IAdvertisingNecessaryInfo advertisingInfo, IAdvertisingAbTestData[] abTestData, List<AdAvailabilityParameter> adAvailabilityParameters, List<AdPlacementModel> advertisingPlacements)
    {
    }

    public void TryShowAdByModule(AdModule module, string adShowingPlacement, Action<AdActionResultType>? callback = null)
    {
        // Logged before the availability check, so refused requests appear too, as the module, a
        // space and the placement.
        Requests.Add(module + " " + adShowingPlacement);
        if (!Available)
        {
            callback?.Invoke(Online ? AdActionResultType.NotAvailable : AdActionResultType.NoInternet);
            return;
        }

        if (ShowResult is AdActionResultType result)
        {
            callback?.Invoke(result);
        }
        else
        {
            Pending = callback;
        }
    }

    public void TryHideAdByModule(AdModule module, Action<AdActionResultType>? callback = null)
    {
    }

    public bool IsAdModuleByPlacementAvailable(AdModule module, string placementName, Action<AdModule, string, string>? callback = null) => Available;

    public RewardedVideoPlacementSettings GetPlacementSettings(string placement) => Settings;

    public void LockAd(AdModule adModule, string reason)
    {
    }

    public void UnlockAd(AdModule adModule, string reason)
    {
    }

    public T? GetService<T>()
        where T : class => null;

    public void CreateInactivityTimer(Func<bool>? checkCondition)
    {
    }
}

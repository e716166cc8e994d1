/*
 * Keeps an ad button in step with the network and with video loading. Awake sets the first look,
 * and while the component is enabled a reachability change calls SetAdsButtonState, which reads
 * HasInternet afresh. SetDownloadingVideoState is called from outside to swap the normal look for
 * the downloading one and to block presses meanwhile.
 */
using Anvilory.Framework.Online.Reachability;

namespace Anvilory.Game.Shell.Ads;

/// <summary>The ad button's looks: the reachability icons and the downloading look, and whether it can be pressed. Main thread.</summary>
public sealed class AdsButtonInternetChecker : Behaviour
{
    [SerializeField] private Button? adsButton;
    [SerializeField] private GameObject? adsVisualButtonContainer;
    [SerializeField] private GameObject? downloadingAdsVisualButtonContainer;
    [SerializeField] private GameObject? availableInternetIcon;
    [SerializeField] private GameObject? unavailableInternetIcon;

    /// <summary>
    /// Kept so that OnDisable removes the very delegate OnEnable added; a second lambda written
    /// there would not match it.
    /// </summary>
    private Action<NetworkStatus>? handler;

    /// <summary>
    /// A status other than mobile data or Wi-Fi counts as offline.
    /// </summary>
    public static bool HasInternet => ReachabilityHandler.Instance.NetworkStatus is NetworkStatus.ReachableViaWwan or NetworkStatus.ReachableViaWiFi;

    public Button? AdsButton => adsButton;

    /// <summary>Sets the parts of a widget built in code.</summary>
    public void Configure(Button button, GameObject normalLook, GameObject downloadingLook, GameObject onlineIcon, GameObject offlineIcon)
    {
        adsButton = button;
        adsVisualButtonContainer = normalLook;
        downloadingAdsVisualButtonContainer = downloadingLook;
        availableInternetIcon = onlineIcon;
        unavailableInternetIcon = offlineIcon;
    }

    /// <summary>
    /// The two icons are exclusive, and the button follows the same value, read once so that all
    /// three agree.
    /// </summary>
    public void SetAdsButtonState()
    {
        bool online = HasInternet;
        SetActive(availableInternetIcon, online);
        SetActive(unavailableInternetIcon, !online);
        if (adsButton != null)
        {
            adsButton.Interactable = online;
        }
    }

    public void SetDownloadingVideoState(bool isDownloading)
    {
        SetActive(adsVisualButtonContainer, !isDownloading);
        SetActive(downloadingAdsVisualButtonContainer, isDownloading);
        if (adsButton != null)
        {
            adsButton.Interactable = !isDownloading;
        }
    }

    protected override void Awake() => SetAdsButtonState();

    protected override void OnEnable()
    {
        handler ??= _ => SetAdsButtonState();
        ReachabilityHandler.Instance.NetworkReachabilityStatusChanged += handler;
    }

    protected override void OnDisable() => ReachabilityHandler.Instance.NetworkReachabilityStatusChanged -= handler;

    /// <summary>
    /// Parts left unassigned are skipped, so a widget may lack an icon or a look.
    /// </summary>
    private static void SetActive(GameObject? go, bool active)
    {
        if (go != null)
        {
            go.SetActive(active);
        }
    }
}

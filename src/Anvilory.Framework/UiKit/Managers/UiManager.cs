using Anvilory.Framework.Foundation.Container;
using Anvilory.Framework.Foundation.Contracts.Ads;
using Anvilory.Framework.Foundation.Startup;
using Anvilory.Framework.Sound.Service;
using Anvilory.Framework.UiKit.Ads;

namespace Anvilory.Framework.UiKit.Managers;

/// <summary>
/// The UI root: owns the screen manager, the popup manager and the full-screen fade, and is reached as the service
/// <see cref="IUiManager"/> or through <see cref="Instance"/>. Made by the start-up queue from its template and kept across
/// scene loads. Main thread only.
/// </summary>
[InitQueueService(23, typeof(IUiManager))]
public class UiManager : Behaviour, IUiManager
{
    private static UiManager? instance;

    [SerializeField]
    private Camera? uiCamera;

    [SerializeField]
    private UiScreenManager? screenManager;

    [SerializeField]
    private UiPopupManager? popupManager;

    [SerializeField]
    private FadeComponent? fadeComponent;

    [NonSerialized]
    private IAdvertisingManager? advertisingManager;

    [NonSerialized]
    private ISoundManager? soundManager;

    /// <summary>The last created UI root, or null when none is alive.</summary>
    public static UiManager? Instance => instance != null ? instance : null;

    public IAdvertisingManager? UiAdvertisingInfo { get; set; }

    public IUiAdsController? UiAdsController { get; set; }

    public UiScreenManager? ScreenManager => screenManager;

    public UiPopupManager? PopupManager => popupManager;

    public FadeComponent? FadeComponent => fadeComponent;

    public Camera? UiCamera => uiCamera;

    /// <summary>The advertising manager service, remembered once found.</summary>
    public virtual IAdvertisingManager? AdvertisingManager => advertisingManager ??= Services.GetService<IAdvertisingManager>();

    /// <summary>The sound service, remembered once found.</summary>
    public virtual ISoundManager? SoundManager => soundManager ??= Services.GetService<ISoundManager>();

    /// <summary>Sets the template data of a root built in code.</summary>
    public void Configure(Camera? camera, UiScreenManager? screens, UiPopupManager? popups, FadeComponent? fade)
    {
        uiCamera = camera;
        screenManager = screens;
        popupManager = popups;
        fadeComponent = fade;
    }

    public void Initialize(IAdvertisingManager? uiAdvertisingInfo)
    {
        UiAdvertisingInfo = uiAdvertisingInfo;
        if (uiAdvertisingInfo != null)
        {
            var controller = new UiAdsController(uiAdvertisingInfo);
            UiAdsController = controller;
            Services.CreateServiceSingleton<IUiAdsController, UiAdsController>(controller);
        }
        else
        {
            var controller = new FakeUiAdsController();
            UiAdsController = controller;
            Services.CreateServiceSingleton<IUiAdsController, FakeUiAdsController>(controller);
        }
    }

    public void FadeIn(Action? callback = null)
    {
        if (fadeComponent != null)
        {
            fadeComponent.FadeIn(callback);
        }
    }

    public void FadeOut(Action? callback = null)
    {
        if (fadeComponent != null)
        {
            fadeComponent.FadeOut(callback);
        }
    }

    public void FadeInOut(Action? inCallback = null, Action? outCallback = null) => FadeIn(() =>
    {
        inCallback?.Invoke();
        FadeOut(outCallback);
    });

    protected override void Awake()
    {
        instance = this;
        if (screenManager != null)
        {
            screenManager.Initialize(uiCamera);
        }

        if (popupManager != null)
        {
            popupManager.Initialize(uiCamera);
        }
    }

    protected override void Update() => CustomUpdate();

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
    }

    protected virtual void CustomUpdate() => UiAdsController?.CustomUpdate(Time.DeltaTime);
}

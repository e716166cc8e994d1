using Anvilory.Framework.Foundation.Contracts.Ads;
using Anvilory.Framework.UiKit.Ads;

namespace Anvilory.Framework.UiKit.Managers;

/// <summary>The UI root as a service: its screen and popup managers, the UI ad controller, the UI camera and the full-screen fade. Main thread only.</summary>
public interface IUiManager
{
    IAdvertisingManager? UiAdvertisingInfo { get; set; }

    UiScreenManager? ScreenManager { get; }

    UiPopupManager? PopupManager { get; }

    IUiAdsController? UiAdsController { get; set; }

    Camera? UiCamera { get; }

    /// <summary>Creates the UI ad controller over the given advertising manager (a fake one without) and registers it.</summary>
    void Initialize(IAdvertisingManager? uiAdvertisingInfo);

    void FadeIn(Action? callback = null);

    void FadeOut(Action? callback = null);

    /// <summary>Fades in; once in, runs inCallback and fades out, then runs outCallback.</summary>
    void FadeInOut(Action? inCallback = null, Action? outCallback = null);
}

using Anvilory.Framework.Foundation.Util;

namespace Anvilory.Framework.UiKit.Popups;

/// <summary>Opens the store page and records the rate-us answer; a scene-object singleton made on first use. Main thread.</summary>
public sealed class RateUsService : SingletonBehaviour<RateUsService>
{
    /// <summary>Opens the Android store page of the settings asset, then records the answer.</summary>
    public void RateApp()
    {
        OpenStorePage(RateUsSettings.Instance.UrlAndroid);
        SetRated();
    }

    public void SetRated() => RateUsSettings.Instance.WasGameRateShown = true;

    /// <summary>Opens the iOS store page, then records the answer; there is no native prompt here, so always false.</summary>
    public bool TryToShowNativeRatePopupIos()
    {
        OpenStorePage(RateUsSettings.Instance.UrlIos);
        SetRated();
        return false;
    }

    // The address comes from a data file: only absolute https addresses are handed to the system.
    private static void OpenStorePage(string? url)
    {
        if (Uri.TryCreate(url, UriKind.Absolute, out Uri? uri) && uri.Scheme == Uri.UriSchemeHttps)
        {
            Application.OpenUrl(uri.AbsoluteUri);
            return;
        }

        Log.Warning($"RATE US: no https store page to open (\"{url}\")");
    }
}

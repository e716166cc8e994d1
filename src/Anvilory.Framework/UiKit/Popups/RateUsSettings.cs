using Anvilory.Framework.Foundation.State;
using Anvilory.Framework.Foundation.Util;

namespace Anvilory.Framework.UiKit.Popups;

/// <summary>Settings asset "RateUsSettings": the store page addresses and the rate-us answer kept in the preferences. Main thread.</summary>
public sealed class RateUsSettings : ScriptableSingleton<RateUsSettings>
{
    public const string WasGameRatedKey = "was_game_rated";
    public const string WasRateUsShownKey = "was_rate_us_shown";

    public string urlIos = string.Empty;
    public string urlAndroid = string.Empty;

    public string UrlIos => urlIos;

    public string UrlAndroid => urlAndroid;

    /// <summary>Whether the prompt was ever shown; written without saving the store at once.</summary>
    public bool WasGameRateShown
    {
        get => CustomPlayerPrefs.GetBool(WasRateUsShownKey, false);
        set => CustomPlayerPrefs.SetBool(WasRateUsShownKey, value);
    }

    public bool WasGameRated
    {
        get => CustomPlayerPrefs.GetBool(WasGameRatedKey, false);
        set => CustomPlayerPrefs.SetBool(WasGameRatedKey, value);
    }
}

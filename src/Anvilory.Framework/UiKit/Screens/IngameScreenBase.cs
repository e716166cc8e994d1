/*
 * Wires the settings and home buttons of an in-game screen to two overridable handlers that do
 * nothing here, so a subclass overrides only those it needs. Listeners are added in HandleEnabled
 * and removed in HandleDisabled as a matched pair, which keeps one click from running a handler
 * twice after the screen is shown again.
 */
using Anvilory.Framework.UiKit.Items;
using Anvilory.Framework.UiKit.Progress;

namespace Anvilory.Framework.UiKit.Screens;

/// <summary>Base of an in-game screen: settings and home buttons call their handlers while enabled; the bar and key objects are for subclasses.</summary>
public class IngameScreenBase : UiScreen
{
    [SerializeField]
    protected ProgressBar? progressBar;

    [SerializeField]
    protected Button? settingsButton;

    [SerializeField]
    protected Button? homeButton;

    [SerializeField]
    protected List<GameObject> keyComponents = [];

    /// <summary>
    /// Only stores the references, so call it before the screen is enabled: a button set later gets
    /// no listener until the next HandleEnabled.
    /// </summary>
    public void Configure(ProgressBar? bar, Button? settings, Button? home)
    {
        progressBar = bar;
        settingsButton = settings;
        homeButton = home;
    }

    protected override void HandleEnabled()
    {
        base.HandleEnabled();
        if (settingsButton != null)
        {
            settingsButton.OnClick.AddListener(SettingsButton_OnClick);
        }

        if (homeButton != null)
        {
            homeButton.OnClick.AddListener(HomeButton_OnClick);
        }
    }

    protected override void HandleDisabled()
    {
        base.HandleDisabled();
        if (settingsButton != null)
        {
            settingsButton.OnClick.RemoveListener(SettingsButton_OnClick);
        }

        if (homeButton != null)
        {
            homeButton.OnClick.RemoveListener(HomeButton_OnClick);
        }
    }

    protected virtual void SettingsButton_OnClick()
    {
    }

    protected virtual void HomeButton_OnClick()
    {
    }
}

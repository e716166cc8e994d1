using FrameworkServices = Anvilory.Framework.Foundation.Container.Services;
using Anvilory.Framework.UiKit.Items;
using Anvilory.Framework.UiKit.Managers;

namespace Anvilory.Game.Shell.Settings;

/// <summary>Opens the settings popup through the UI kit's popup manager; listens only while enabled. Main thread.</summary>
public sealed class SettingsButton : Behaviour
{
    [SerializeField]
    private Button? settingsButton;

    private Action? clickHandler;

    /// <summary>Sets the button of a behaviour built in code.</summary>
    public void Configure(Button button) => settingsButton = button;

    protected override void OnEnable()
    {
        clickHandler ??= OpenSettings;
        if (settingsButton != null)
        {
            settingsButton.OnClick.AddListener(clickHandler);
        }
    }

    protected override void OnDisable()
    {
        if (settingsButton != null && clickHandler != null)
        {
            settingsButton.OnClick.RemoveListener(clickHandler);
        }
    }

    // A second request while the popup is queued or shown is refused by the popup manager.
    private static void OpenSettings()
    {
        IUiManager? manager = FrameworkServices.GetService<IUiManager>();
        if (manager is EngineObject root && !root.IsAlive())
        {
            return;
        }

        manager?.PopupManager?.Show<UiPopup>(UiPopupType.Settings, false);
    }
}

using Anvilory.Game.Shell.Screens;
using Anvilory.Game.Shell.Screens.Game;
using Anvilory.Game.Shell.Services;

namespace Anvilory.Game.Shell.Shop;

/// <summary>The screen over the shop's cut-scene: a tap anywhere skips it, once. Main thread.</summary>
public sealed class SceneShopScreen : ScreenBase
{
    [SerializeField] private Button? allScreenButton;

    private Action? clickHandler;

    public Button? AllScreenButton => allScreenButton;

    /// <summary>Sets the button of a screen built in code.</summary>
    public void Configure(Button button) => allScreenButton = button;

    protected override void OnEnable()
    {
        clickHandler ??= AllScreenButton_OnClick;
        ScreenLayout.Listen(allScreenButton, clickHandler);
    }

    protected override void OnDisable() => ScreenLayout.Unlisten(allScreenButton, clickHandler);

    public void AllScreenButton_OnClick()
    {
        if (allScreenButton != null)
        {
            allScreenButton.Interactable = false;
        }

        ServicesHub.Instance.Client.Skip();
    }
}

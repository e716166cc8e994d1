using Anvilory.Framework.UiKit.Items;

namespace Anvilory.Framework.UiKit.Screens;

/// <summary>Base of a main-menu screen: its play button calls <see cref="PlayButton_OnClick"/> while the screen is enabled.</summary>
public class MainScreenBase : UiScreen
{
    [SerializeField]
    protected Button? playButton;

    public void Configure(Button? play) => playButton = play;

    protected override void HandleEnabled()
    {
        base.HandleEnabled();
        if (playButton != null)
        {
            playButton.OnClick.AddListener(PlayButton_OnClick);
        }
    }

    protected override void HandleDisabled()
    {
        base.HandleDisabled();
        if (playButton != null)
        {
            playButton.OnClick.RemoveListener(PlayButton_OnClick);
        }
    }

    protected virtual void PlayButton_OnClick()
    {
    }
}

using Anvilory.Game.Core.Data;


namespace Anvilory.Game.Shell.Sounds;

/// <summary>Plays "Click" through the game sound player when the pointer clicks its object, whatever the click type.</summary>
public sealed class ButtonSound : Behaviour, IPointerClickHandler
{
    [SerializeField] private SoundButtonClickType clickType = SoundButtonClickType.Click;

    public SoundButtonClickType ClickType => clickType;

    public void OnPointerClick(PointerEventData eventData)
    {
        SoundsManager? player = SoundsManager.Instance;
        if (player != null)
        {
            player.Play(SoundsKeys.Click);
        }
    }
}

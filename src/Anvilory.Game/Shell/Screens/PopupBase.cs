using Anvilory.Game.Shell.Services;

namespace Anvilory.Game.Shell.Screens;

/// <summary>
/// Base component of the game's own popups. Announces its first frame and its destruction through two static events;
/// its close buttons ask the screen service to destroy it. Main thread.
/// </summary>
public class PopupBase : Behaviour
{
    [SerializeField]
    private Button[] closeButtons = [];

    [SerializeField]
    private PopupType popupType;

    private Action? closeHandler;

    /// <summary>Raised on a popup's first frame, with its type.</summary>
    public static event Action<PopupType>? OnShowPopup;

    /// <summary>Raised when a popup is destroyed, with its type.</summary>
    public static event Action<PopupType>? OnClosePopup;

    public PopupType PopupType => popupType;

    public IReadOnlyList<Button> CloseButtons => closeButtons;

    /// <summary>Sets the type and close buttons of a popup built in code.</summary>
    public void Configure(PopupType type, params Button[] buttons)
    {
        ArgumentNullException.ThrowIfNull(buttons);
        popupType = type;
        closeButtons = buttons;
    }

    public void CloseButton_OnClick() => ServicesHub.Instance.ScreenService.DestroyPopup(this);

    /// <summary>Drops every handler of the static events; engine resets call it.</summary>
    internal static void ResetEvents()
    {
        OnShowPopup = null;
        OnClosePopup = null;
    }

    protected override void OnEnable()
    {
        closeHandler ??= CloseButton_OnClick;
        foreach (Button button in closeButtons)
        {
            if (button != null)
            {
                button.OnClick.AddListener(closeHandler);
            }
        }
    }

    protected override void OnDisable()
    {
        if (closeHandler == null)
        {
            return;
        }

        foreach (Button button in closeButtons)
        {
            if (button != null)
            {
                button.OnClick.RemoveListener(closeHandler);
            }
        }
    }

    protected override void Start() => OnShowPopup?.Invoke(popupType);

    protected override void OnDestroy() => OnClosePopup?.Invoke(popupType);
}

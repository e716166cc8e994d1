/*
 * Attaches click handlers to a close and a rate button when the popup is enabled and detaches them
 * when it is disabled, so repeated showings do not stack up listeners. Clicks pass through stored
 * delegates to two virtual methods that subclasses override.
 */
using Anvilory.Framework.UiKit.Items;

namespace Anvilory.Framework.UiKit.Popups;

/// <summary>Base of a simpler rate prompt: wires its two buttons, while enabled, to handlers that do nothing until overridden.</summary>
public class RateUsLightPopupBase : UiPopup
{
    [SerializeField]
    protected Button? closeButton;

    [SerializeField]
    protected Button? rateButton;

    /// <summary>
    /// Kept in fields because removal needs the same delegate that was added.
    /// </summary>
    private Action? closeHandler;
    private Action? rateHandler;

    protected virtual void RateButton_OnClick()
    {
    }

    protected virtual void CloseButton_OnClick()
    {
    }

    protected override void HandleEnabled()
    {
        base.HandleEnabled();
        // Made once and reused; the call inside is virtual, so it reaches a subclass's override.
        closeHandler ??= () => CloseButton_OnClick();
        rateHandler ??= () => RateButton_OnClick();
        if (closeButton != null)
        {
            closeButton.OnClick.AddListener(closeHandler);
        }

        if (rateButton != null)
        {
            rateButton.OnClick.AddListener(rateHandler);
        }
    }

    protected override void HandleDisabled()
    {
        if (closeButton != null && closeHandler != null)
        {
            closeButton.OnClick.RemoveListener(closeHandler);
        }

        if (rateButton != null && rateHandler != null)
        {
            rateButton.OnClick.RemoveListener(rateHandler);
        }

        base.HandleDisabled();
    }
}

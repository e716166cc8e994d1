/*
 * Binds a DoubleButtonModel to two pairs of text and button. Init copies both texts and hooks both
 * clicks; afterwards the model's setters call SetMainText and SetSecondaryText.
 */
namespace Anvilory.Framework.DevTools.UaMenu.Widgets;

/// <summary>Shows a <see cref="DoubleButtonModel"/>; each button raises its own callback.</summary>
public sealed class DoubleButtonView : WidgetView
{
    [SerializeField]
    internal Text? buttonText;

    [SerializeField]
    internal Button? button;

    [SerializeField]
    internal Text? secondaryButtonText;

    [SerializeField]
    internal Button? secondaryButton;

    private DoubleButtonModel? model;

    public override void Init(WidgetModel model)
    {
        // A model of another kind leaves the view unbound, with its texts untouched and its clicks
        // unhooked.
        if (model is not DoubleButtonModel doubleButton)
        {
            return;
        }

        this.model = doubleButton;
        SetMainText(doubleButton.MainButton);
        SetSecondaryText(doubleButton.SecondaryButton);
        // The lambda reads the callback at each click, so it can be set, replaced or cleared after
        // Init without hooking again.
        button?.OnClick.AddListener(() => this.model?.onMainButtonClick?.Invoke());
        secondaryButton?.OnClick.AddListener(() => this.model?.onSecondaryButtonClick?.Invoke());
    }

    internal void SetMainText(string? text)
    {
        if (buttonText != null)
        {
            buttonText.Value = text ?? string.Empty;
        }
    }

    internal void SetSecondaryText(string? text)
    {
        if (secondaryButtonText != null)
        {
            secondaryButtonText.Value = text ?? string.Empty;
        }
    }
}

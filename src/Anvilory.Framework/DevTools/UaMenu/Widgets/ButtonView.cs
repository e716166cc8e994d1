/*
 * Binds a ButtonModel to its text and button controls. Init copies the model's current state, and
 * later model writes arrive through the setters here. Control flows back to the model only by
 * clicks.
 */
namespace Anvilory.Framework.DevTools.UaMenu.Widgets;

/// <summary>Shows a <see cref="ButtonModel"/>; a click raises its <see cref="ButtonModel.onClick"/>.</summary>
public sealed class ButtonView : WidgetView
{
    [SerializeField]
    internal Text? buttonText;

    [SerializeField]
    internal Button? button;

    private ButtonModel? model;

    public override void Init(WidgetModel model)
    {
        if (model is not ButtonModel buttonModel)
        {
            return;
        }

        this.model = buttonModel;
        SetCaption(buttonModel.Label);
        SetButtonText(buttonModel.Button);
        SetInteractable(buttonModel.Interactable);
        // The model and onClick are looked up at click time, so a callback assigned after Init
        // still runs. Each Init call adds another listener, so bind a view once.
        button?.OnClick.AddListener(() => this.model?.onClick?.Invoke());
    }

    internal void SetButtonText(string? text)
    {
        if (buttonText != null)
        {
            buttonText.Value = text ?? string.Empty;
        }
    }

    internal void SetInteractable(bool value)
    {
        if (button != null)
        {
            button.Interactable = value;
        }
    }
}

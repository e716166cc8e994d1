/*
 * Shows the option text at the model's index and turns clicks into steps of that index. A click
 * does not set the text directly: Step writes the model, whose setter wraps the index and calls
 * ShowValue.
 */
namespace Anvilory.Framework.DevTools.UaMenu.Widgets;

/// <summary>Shows a <see cref="SwitchModel"/>'s current option between a left and a right step button.</summary>
public sealed class SwitchView : WidgetView
{
    [SerializeField]
    internal Text? value;

    [SerializeField]
    internal Button? leftButton;

    [SerializeField]
    internal Button? rightButton;

    private SwitchModel? model;

    public override void Init(WidgetModel model)
    {
        if (model is not SwitchModel switchModel)
        {
            return;
        }

        this.model = switchModel;
        SetCaption(switchModel.Label);
        string[]? options = switchModel.Options;
        int index = switchModel.Value;
        // The model stores an index unwrapped while it has no options, so the range is checked
        // before indexing.
        ShowValue(options != null && index >= 0 && index < options.Length ? options[index] : string.Empty);
        leftButton?.OnClick.AddListener(() => Step(-1));
        rightButton?.OnClick.AddListener(() => Step(1));
    }

    internal void ShowValue(string text)
    {
        if (value != null)
        {
            value.Value = text;
        }
    }

    private void Step(int direction)
    {
        if (model != null)
        {
            // With three options, a left step from 0 writes -1, which is stored as 2; a right step
            // from 2 writes 3, which is stored as 0.
            model.Value += direction;
        }
    }
}

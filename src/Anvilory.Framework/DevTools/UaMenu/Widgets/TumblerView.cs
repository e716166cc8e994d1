/*
 * Shows a bool by activating one of two indicator objects and deactivating the other. Init copies
 * the model's state and hooks the click, and later changes come in through SetState.
 */
namespace Anvilory.Framework.DevTools.UaMenu.Widgets;

/// <summary>Shows a <see cref="TumblerModel"/> as an on and an off look; a click flips the value.</summary>
public sealed class TumblerView : WidgetView
{
    [SerializeField]
    internal GameObject? onIndicator;

    [SerializeField]
    internal GameObject? offIndicator;

    [SerializeField]
    internal Button? button;

    private TumblerModel? model;

    public override void Init(WidgetModel model)
    {
        if (model is not TumblerModel tumbler)
        {
            return;
        }

        this.model = tumbler;
        SetCaption(tumbler.Label);
        SetState(tumbler.Value);
        button?.OnClick.AddListener(Flip);
    }

    public void SetState(bool state)
    {
        onIndicator?.SetActive(state);
        offIndicator?.SetActive(!state);
    }

    private void Flip()
    {
        if (model != null)
        {
            // Writing the model is enough, because its setter calls Show, which updates the
            // indicators through SetState and then runs onChange.
            model.Value = !model.Value;
        }
    }
}

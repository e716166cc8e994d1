namespace Anvilory.Framework.DevTools.UaMenu.Widgets;

/// <summary>Two buttons side by side, each with its own caption and click callback; no caption label. Not saved.</summary>
public sealed class DoubleButtonModel : WidgetModel
{
    public Action? onMainButtonClick;
    public Action? onSecondaryButtonClick;

    private string? mainButton;
    private string? secondaryButton;

    public DoubleButtonModel()
        : base(savedByDefault: false)
    {
    }

    public string? MainButton
    {
        get => mainButton;
        set
        {
            mainButton = value;
            BoundView<DoubleButtonView>()?.SetMainText(value);
        }
    }

    public string? SecondaryButton
    {
        get => secondaryButton;
        set
        {
            secondaryButton = value;
            BoundView<DoubleButtonView>()?.SetSecondaryText(value);
        }
    }
}

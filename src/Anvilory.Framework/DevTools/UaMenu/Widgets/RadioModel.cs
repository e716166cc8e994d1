namespace Anvilory.Framework.DevTools.UaMenu.Widgets;

/// <summary>
/// A group of toggles of which one is on; <see cref="ValueWidgetModel{TView, TValue}.Value"/> is its index. Callbacks
/// run for any index, also one outside the options (then no toggle goes on). Saved as "Label", "Value".
/// </summary>
public sealed class RadioModel : ValueWidgetModel<RadioView, int>
{
    public Action<int>? onChange;

    private string[]? options;

    public string[]? Options
    {
        get => options;
        set
        {
            options = value;
            View?.SetOptions(value);
        }
    }

    protected override bool Show(RadioView view, int value)
    {
        view.SetToggleOn(value);
        onChange?.Invoke(value);
        return true;
    }
}

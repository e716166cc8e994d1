namespace Anvilory.Framework.DevTools.UaMenu.Widgets;

/// <summary>
/// A choice among texts; <see cref="ValueWidgetModel{TView, TValue}.Value"/> is the selected index, announced only when
/// it is one of the options. Saved as "Label", "Value".
/// </summary>
public sealed class DropdownModel : ValueWidgetModel<DropdownView, int>
{
    public Action<int>? onIndexChange;
    public Action<string>? onValueChange;
    public Action<int, string>? onChange;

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

    protected override bool Show(DropdownView view, int value)
    {
        view.ShowIndex(value);
        if (value < 0 || value >= (options?.Length ?? 0))
        {
            return false;
        }

        string option = options![value];
        onIndexChange?.Invoke(value);
        onValueChange?.Invoke(option);
        onChange?.Invoke(value, option);
        return true;
    }
}

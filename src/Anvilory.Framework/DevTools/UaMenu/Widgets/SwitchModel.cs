namespace Anvilory.Framework.DevTools.UaMenu.Widgets;

/// <summary>
/// A left/right selector over <see cref="Options"/>; stepping past either end wraps around. Without options the value
/// is stored as written and not announced. Saved as "Label", "Value".
/// </summary>
public sealed class SwitchModel : ValueWidgetModel<SwitchView, int>
{
    public Action<int>? onIndexChange;
    public Action<string>? onValueChange;
    public Action<int, string>? onChange;

    /// <summary>A plain list: writing it does not touch the view.</summary>
    public string[]? Options { get; set; }

    protected override int Normalize(int written)
    {
        string[]? options = Options;
        if (options == null || options.Length == 0)
        {
            return written;
        }

        if (written < 0)
        {
            return options.Length - 1;
        }

        return written >= options.Length ? 0 : written;
    }

    protected override bool Show(SwitchView view, int value)
    {
        string[]? options = Options;
        if (options == null || options.Length == 0)
        {
            return false;
        }

        string option = options[value];
        view.ShowValue(option);
        onIndexChange?.Invoke(value);
        onValueChange?.Invoke(option);
        onChange?.Invoke(value, option);
        return true;
    }
}

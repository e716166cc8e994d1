using Newtonsoft.Json;

namespace Anvilory.Framework.DevTools.UaMenu.Widgets;

/// <summary>
/// A widget model with a saved caption and one saved value, shown by a <typeparamref name="TView"/>. Writing a value
/// that differs stores it; when the view is bound, the kind shows it and runs its own callbacks, then the menu's change
/// hook runs. Main thread.
/// </summary>
public abstract class ValueWidgetModel<TView, TValue> : WidgetModel
    where TView : WidgetView
{
    /// <summary>Save order of <see cref="Value"/>; a kind orders its own saved fields below it (before) or above it (after).</summary>
    protected const int ValueOrder = 4;

    private string? label;
    private TValue value = default!;

    protected ValueWidgetModel(bool savedByDefault = true)
        : base(savedByDefault)
    {
    }

    [JsonProperty(Order = 1)]
    public string? Label
    {
        get => label;
        set
        {
            label = value;
            View?.SetCaption(value);
        }
    }

    [JsonProperty(Order = ValueOrder)]
    public TValue Value
    {
        get => value;
        set
        {
            if (Same(this.value, value))
            {
                return;
            }

            this.value = Normalize(value);
            if (View is { } view && Show(view, this.value))
            {
                RaiseWidgetValueChanged();
            }
        }
    }

    /// <summary>The bound view when it is a live <typeparamref name="TView"/>; null otherwise.</summary>
    protected TView? View => BoundView<TView>();

    /// <summary>Whether a written value counts as unchanged; by default Equals, so that NaN equals NaN.</summary>
    protected virtual bool Same(TValue current, TValue written) => EqualityComparer<TValue>.Default.Equals(current, written);

    /// <summary>The value stored for a changed one written.</summary>
    protected virtual TValue Normalize(TValue written) => written;

    /// <summary>Shows a changed value on the bound view and runs the kind's callbacks; false when the change is not announced.</summary>
    protected abstract bool Show(TView view, TValue value);
}

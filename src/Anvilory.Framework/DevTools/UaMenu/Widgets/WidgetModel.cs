using Newtonsoft.Json;

namespace Anvilory.Framework.DevTools.UaMenu.Widgets;

/// <summary>
/// The values of one UA-menu widget and its builder's callbacks. Setters write to the bound view only when it is of
/// the kind's own view type and alive; before binding they only store. Main thread.
/// </summary>
[JsonObject(MemberSerialization.OptIn)]
public abstract class WidgetModel
{
    /// <summary>Key under which the menu saves the model; given by the builder or, when empty, by the menu.</summary>
    public string? id;

    /// <summary>The bound view; set by the menu (or a compound view) before it calls the view's Init.</summary>
    public WidgetView? widgetInstance;

    /// <summary>Raised after every value change that reached a bound view, after the kind's own callbacks.</summary>
    internal Action? onWidgetValueChanged;

    private bool shouldBeSerialized;

    protected WidgetModel(bool savedByDefault = true) => shouldBeSerialized = savedByDefault;

    /// <summary>Whether the menu saves the model's values.</summary>
    public virtual bool ShouldBeSerialized
    {
        get => shouldBeSerialized;
        set => shouldBeSerialized = value;
    }

    /// <summary>Called by the menu after saved values have been applied.</summary>
    public virtual void OnDataPopulated()
    {
    }

    /// <summary>The bound view when it is a live <typeparamref name="TView"/>; null otherwise.</summary>
    protected TView? BoundView<TView>()
        where TView : WidgetView
    {
        return widgetInstance is TView view && view.IsAlive() ? view : null;
    }

    protected void RaiseWidgetValueChanged() => onWidgetValueChanged?.Invoke();
}

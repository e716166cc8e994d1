using Anvilory.Framework.DevTools.UaMenu.Menu;
using Anvilory.Framework.DevTools.UaMenu.Widgets;

namespace Anvilory.Framework.DevTools.UaMenu.Compound;

/// <summary>
/// A widget inside a collapsible group that stands for "no value" while collapsed. The group's state is not saved,
/// so the wrapper always starts as <c>nullAtStart</c> says. Main thread.
/// </summary>
public sealed class NullableWidget<T>
    where T : WidgetModel
{
    private readonly WidgetGroupModel? group;
    private readonly T? widget;

    /// <summary>Adds the group to the menu and the model into it; <paramref name="onChange"/> runs on every expand, collapse and change of the wrapped value.</summary>
    public NullableWidget(string label, bool nullAtStart, T widgetModel, Action? onChange, int tabIndex)
    {
        ArgumentNullException.ThrowIfNull(widgetModel);
        var model = new WidgetGroupModel { Label = label, IsCollapsed = nullAtStart, onChange = _ => onChange?.Invoke() };
        group = DevContent.Instance.AddWidget(model, tabIndex);
        widgetModel.onWidgetValueChanged += onChange;
        widget = group?.AddWidget(widgetModel);
    }

    /// <summary>The wrapped model while the group is expanded.</summary>
    public bool TryGetWidget(out T? value)
    {
        if (group == null || group.IsCollapsed)
        {
            value = null;
            return false;
        }

        value = widget;
        return value != null;
    }
}

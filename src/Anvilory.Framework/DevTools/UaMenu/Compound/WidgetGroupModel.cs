using Anvilory.Framework.DevTools.UaMenu.Menu;
using Anvilory.Framework.DevTools.UaMenu.Widgets;

namespace Anvilory.Framework.DevTools.UaMenu.Compound;

/// <summary>
/// A collapsible group of widgets. Widgets are added through <see cref="AddWidget{T}"/> once the group has a view;
/// their models stay registered with the menu. Not saved.
/// </summary>
public sealed class WidgetGroupModel : WidgetModel
{
    public Action<bool>? onChange;

    private string? label;
    private bool isCollapsed;

    public WidgetGroupModel()
        : base(savedByDefault: false)
    {
    }

    public string? Label
    {
        get => label;
        set
        {
            label = value;
            BoundView<WidgetGroupView>()?.SetCaption(value);
        }
    }

    /// <summary>Every write on a bound group shows or hides it and raises <see cref="onChange"/>, even an unchanged one.</summary>
    public bool IsCollapsed
    {
        get => isCollapsed;
        set
        {
            isCollapsed = value;
            if (BoundView<WidgetGroupView>() is not { } view)
            {
                return;
            }

            view.ShowExpanded(!value);
            onChange?.Invoke(value);
        }
    }

    /// <summary>Adds a widget inside the group; null (and nothing added) while the group has no view.</summary>
    public T? AddWidget<T>(T widget)
        where T : WidgetModel
    {
        if (BoundView<WidgetGroupView>() is not { } view || view.container == null)
        {
            return null;
        }

        return DevContent.Instance.AddWidget(widget, view.container);
    }
}

/*
 * Holds a bool; a changed value reaches a live view first, then onChange, then the menu's change
 * hook.
 */
namespace Anvilory.Framework.DevTools.UaMenu.Widgets;

/// <summary>An on/off switch; saved as "Label", "Value".</summary>
public sealed class TumblerModel : ValueWidgetModel<TumblerView, bool>
{
    public Action<bool>? onChange;

    protected override bool Show(TumblerView view, bool value)
    {
        view.SetState(value);
        onChange?.Invoke(value);
        return true;
    }
}

using Anvilory.Framework.DevTools.UaMenu.Menu;
using Anvilory.Framework.DevTools.UaMenu.Widgets;
using Anvilory.Game.Shell.Ua.Widgets;

namespace Anvilory.Game.Shell.Ua;

/// <summary>
/// One UA override: an on/off switch and a value sharing one label. The owner's callback runs after either changes;
/// main thread.
/// </summary>
public abstract class TumblerCombo<TValue>(string label, Action onChange) : IWidgetsCreator
{
    private bool isCustomValueEnabled;

    public string Label => label;

    public bool IsCustomValueEnabled => isCustomValueEnabled;

    /// <summary>Writes the custom value whether the switch is on or off; true only when it is on.</summary>
    public bool TryGetUaValue(out TValue value)
    {
        value = GetCustomValue();
        return isCustomValueEnabled;
    }

    public void SetCustomValueEnabled(bool enabled)
    {
        isCustomValueEnabled = enabled;
        onChange();
    }

    /// <summary>
    /// Adds the switch (always shown off, whatever the switch holds) and then the value widget, both on the tab.
    /// </summary>
    public virtual void CreateWidgets(DevContent devContent, int tabIndex)
    {
        var tumbler = new TumblerModel { Label = label, Value = false, onChange = SetCustomValueEnabled };
        devContent.AddWidget(tumbler, tabIndex);
        devContent.AddWidget(CreateValueWidgetModel(), tabIndex);
    }

    /// <summary>The value widget's model, showing the current custom value and storing what the user picks.</summary>
    public abstract WidgetModel CreateValueWidgetModel();

    public abstract TValue GetCustomValue();

    protected void NotifyChanged() => onChange();
}

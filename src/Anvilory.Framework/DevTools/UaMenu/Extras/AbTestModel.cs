using Anvilory.Framework.DevTools.UaMenu.Widgets;

namespace Anvilory.Framework.DevTools.UaMenu.Extras;

/// <summary>The A/B-test widget: group, test address and reset of the device's A/B binding. Not saved. Main thread.</summary>
public sealed class AbTestModel : WidgetModel
{
    /// <summary>Raised after the user switched the group.</summary>
    public Action? onGroupChanged;

    /// <summary>Raised after the user reset the binding.</summary>
    public Action? onReset;

    public AbTestModel()
        : base(savedByDefault: false)
    {
    }
}

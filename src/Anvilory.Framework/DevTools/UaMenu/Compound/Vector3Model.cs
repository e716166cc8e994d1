using Anvilory.Framework.DevTools.UaMenu.Widgets;
using Newtonsoft.Json;

namespace Anvilory.Framework.DevTools.UaMenu.Compound;

/// <summary>A 3-component vector editor's values. Saved as "Label", "Value", "DefaultValue".</summary>
public sealed class Vector3Model : ValueWidgetModel<Vector3View, Vector3>
{
    public Action<Vector3>? onChange;

    /// <summary>What the view's reset restores.</summary>
    [JsonProperty(Order = ValueOrder + 1)]
    public Vector3 DefaultValue { get; set; }

    protected override bool Same(Vector3 current, Vector3 written) => CompoundEquality.Same(current, written);

    protected override bool Show(Vector3View view, Vector3 value)
    {
        view.SetFieldsValues(value);
        onChange?.Invoke(value);
        return true;
    }
}

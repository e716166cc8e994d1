using Anvilory.Framework.DevTools.UaMenu.Widgets;
using Newtonsoft.Json;

namespace Anvilory.Framework.DevTools.UaMenu.Compound;

/// <summary>A 2-component vector editor's values. Saved as "Label", "Value", "DefaultValue".</summary>
public sealed class Vector2Model : ValueWidgetModel<Vector2View, Vector2>
{
    public Action<Vector2>? onChange;

    /// <summary>What the view's reset restores.</summary>
    [JsonProperty(Order = ValueOrder + 1)]
    public Vector2 DefaultValue { get; set; }

    protected override bool Same(Vector2 current, Vector2 written) => CompoundEquality.Same(current, written);

    protected override bool Show(Vector2View view, Vector2 value)
    {
        view.SetFieldsValues(value);
        onChange?.Invoke(value);
        return true;
    }
}

/*
 * Links a Vector2Model to the fields, drag handles and reset button run by VectorViewBase: edits
 * reach the model through Write, and the model shows its new value through SetFieldsValues.
 */
namespace Anvilory.Framework.DevTools.UaMenu.Compound;

/// <summary>Shows a <see cref="Vector2Model"/> in two axis fields with drag handles.</summary>
public sealed class Vector2View : VectorViewBase
{
    internal Vector2Model? widget;

    protected override IReadOnlyList<InputField?> Fields => new[] { xInputField, yInputField };

    public override void Init(Widgets.WidgetModel model)
    {
        if (model is not Vector2Model vector)
        {
            return;
        }

        widget = vector;
        SetCaption(vector.Label);
        SetFieldsValues(vector.Value);
        Hook();
    }

    public void SetFieldsValues(Vector2 value) => ShowComponents([value.X, value.Y]);

    public override void DropToDefault()
    {
        if (widget != null)
        {
            widget.Value = widget.DefaultValue;
        }
    }

    /// <summary>
    /// Builds a new array on each call, because Drag changes it in place before passing it to
    /// Write: with the value (3, 4), a drag of two steps of 1 on x sends (5, 4).
    /// </summary>
    protected override float[]? Components() => widget == null ? null : [widget.Value.X, widget.Value.Y];

    protected override void Write(float[] components)
    {
        var value = new Vector2(components[0], components[1]);
        if (widget != null && !CompoundEquality.Same(value, widget.Value))
        {
            widget.Value = value;
        }
    }
}

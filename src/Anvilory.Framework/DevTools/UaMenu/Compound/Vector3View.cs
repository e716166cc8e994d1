/*
 * Adds a z axis to the editing done by VectorViewBase, with Fields, Components and Write all in x,
 * y, z order because the base matches them by index.
 */
namespace Anvilory.Framework.DevTools.UaMenu.Compound;

/// <summary>Shows a <see cref="Vector3Model"/> in three axis fields with drag handles.</summary>
public sealed class Vector3View : VectorViewBase
{
    [SerializeField]
    internal InputField? zInputField;

    [SerializeField]
    internal EventTrigger? zDragHandle;

    internal Vector3Model? widget;

    /// <summary>
    /// A null entry stops typed edits on all three axes, as ReadFields writes only when each field
    /// parses; dragging still works.
    /// </summary>
    protected override IReadOnlyList<InputField?> Fields => new[] { xInputField, yInputField, zInputField };

    public override void Init(Widgets.WidgetModel model)
    {
        if (model is not Vector3Model vector)
        {
            return;
        }

        widget = vector;
        SetCaption(vector.Label);
        SetFieldsValues(vector.Value);
        Hook();
        // Hook attaches just the x and y handles, so z is attached here.
        HookDrag(zDragHandle, OnZDrag);
    }

    public void SetFieldsValues(Vector3 value) => ShowComponents([value.X, value.Y, value.Z]);

    public override void DropToDefault()
    {
        if (widget != null)
        {
            widget.Value = widget.DefaultValue;
        }
    }

    protected override float[]? Components() => widget == null ? null : [widget.Value.X, widget.Value.Y, widget.Value.Z];

    protected override void Write(float[] components)
    {
        var value = new Vector3(components[0], components[1], components[2]);
        // An edit within the tolerance of the model's value ends here, and the model is not
        // written.
        if (widget != null && !CompoundEquality.Same(value, widget.Value))
        {
            widget.Value = value;
        }
    }
}

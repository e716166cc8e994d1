using Anvilory.Framework.DevTools.UaMenu.Widgets;

namespace Anvilory.Framework.DevTools.UaMenu.Compound;

/// <summary>
/// The axis fields and drag handles shared by the vector views. Dragging a handle sideways moves its component in
/// whole <see cref="dragStep"/>s, keeping the unapplied rest for the next event.
/// </summary>
public abstract class VectorViewBase : WidgetView
{
    [SerializeField]
    internal float dragMultiplier = 0.5f;

    [SerializeField]
    internal float dragStep = 1f;

    [SerializeField]
    internal InputField? xInputField;

    [SerializeField]
    internal InputField? yInputField;

    [SerializeField]
    internal EventTrigger? xDragHandle;

    [SerializeField]
    internal EventTrigger? yDragHandle;

    [SerializeField]
    internal Button? resetButton;

    internal float currentDragX;
    internal float currentDragY;
    internal float currentDragZ;

    public void OnXDrag(PointerEventData eventData) => Drag(0, eventData.Delta.X);

    public void OnYDrag(PointerEventData eventData) => Drag(1, eventData.Delta.X);

    public void OnZDrag(PointerEventData eventData) => Drag(2, eventData.Delta.X);

    /// <summary>Writes the model's value back to its default.</summary>
    public abstract void DropToDefault();

    /// <summary>The input fields of the axes, x first.</summary>
    protected abstract IReadOnlyList<InputField?> Fields { get; }

    /// <summary>The model's components, or null when none is bound.</summary>
    protected abstract float[]? Components();

    protected abstract void Write(float[] components);

    protected void Hook()
    {
        foreach (InputField? field in Fields)
        {
            field?.OnEndEdit.AddListener(_ => ReadFields());
        }

        HookDrag(xDragHandle, OnXDrag);
        HookDrag(yDragHandle, OnYDrag);
        resetButton?.OnClick.AddListener(DropToDefault);
    }

    protected static void HookDrag(EventTrigger? handle, Action<PointerEventData> onDrag) =>
        handle?.Add(EventTriggerType.Drag).AddListener(onDrag);

    protected void ShowComponents(ReadOnlySpan<float> components)
    {
        IReadOnlyList<InputField?> fields = Fields;
        for (int i = 0; i < fields.Count && i < components.Length; i++)
        {
            fields[i]?.SetTextWithoutNotify(UaFormat.Text(components[i]));
        }
    }

    /// <summary>Applies a sideways movement of <paramref name="pixels"/> to one axis.</summary>
    internal void Drag(int axis, float pixels)
    {
        float[]? components = Components();
        if (components == null || axis >= components.Length || dragStep <= 0f)
        {
            return;
        }

        ref float acc = ref Accumulator(axis);
        acc += pixels * dragMultiplier;
        int steps = (int)MathF.Floor(MathF.Abs(acc) / dragStep);
        if (steps <= 0)
        {
            return;
        }

        float sign = acc >= 0f ? 1f : -1f;
        components[axis] += sign * dragStep * steps;
        acc %= dragStep;
        Write(components);
    }

    private ref float Accumulator(int axis)
    {
        if (axis == 0)
        {
            return ref currentDragX;
        }

        return ref axis == 1 ? ref currentDragY : ref currentDragZ;
    }

    private void ReadFields()
    {
        IReadOnlyList<InputField?> fields = Fields;
        var parsed = new float[fields.Count];
        for (int i = 0; i < fields.Count; i++)
        {
            if (fields[i] is not { } field || !UaFormat.TryParseFloat(field.Text, out parsed[i]))
            {
                return;
            }
        }

        Write(parsed);
    }
}

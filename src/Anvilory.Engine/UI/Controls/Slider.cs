/*
 * Keeps a float between two limits and mirrors it in the anchors of two optional rects. Pointer
 * events reach UpdateDrag, which turns the position into a share of the track and assigns
 * NormalizedValue; that goes through Value to Set, where the number is clamped, stored, shown and
 * announced. Changing a limit or the rounding runs Set again on the stored number, while changing
 * the direction or a rect only redraws.
 */
namespace Anvilory.Engine.UI.Controls;

/// <summary>Which way a slider grows.</summary>
public enum SliderDirection
{
    LeftToRight = 0,
    RightToLeft = 1,
    BottomToTop = 2,
    TopToBottom = 3,
}

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> (either may be the larger), rounded with
/// <see cref="WholeNumbers"/>; dragging or pressing along the slider sets it. The fill and handle rects follow the value.
/// </summary>
public sealed class Slider : Selectable, IDragHandler, IBeginDragHandler
{
    [SerializeField]
    private float minValue;

    [SerializeField]
    private float maxValue = 1f;

    [SerializeField]
    private bool wholeNumbers;

    [SerializeField]
    private float value;

    [SerializeField]
    private SliderDirection direction = SliderDirection.LeftToRight;

    [SerializeField]
    private RectTransform? fillRect;

    [SerializeField]
    private RectTransform? handleRect;

    /// <summary>Raised with the new value whenever it changes (except through <see cref="SetValueWithoutNotify"/>).</summary>
    public UiEvent<float> OnValueChanged { get; } = new();

    public float MinValue
    {
        get => minValue;
        set
        {
            minValue = value;
            // Re-applies the stored number (this.value, not the setter's argument) under the new
            // limit; the event is raised only if clamping changes it.
            Set(this.value, notify: true);
        }
    }

    public float MaxValue
    {
        get => maxValue;
        set
        {
            maxValue = value;
            Set(this.value, notify: true);
        }
    }

    public bool WholeNumbers
    {
        get => wholeNumbers;
        set
        {
            wholeNumbers = value;
            Set(this.value, notify: true);
        }
    }

    /// <summary>The value, kept within the limits (and whole when asked).</summary>
    public float Value
    {
        get => Clamp(value);
        set => Set(value, notify: true);
    }

    /// <summary>The value as 0..1 from <see cref="MinValue"/> to <see cref="MaxValue"/>.</summary>
    public float NormalizedValue
    {
        // Nearly equal limits give 0 instead of a division by zero. Swapped limits work because
        // both differences change sign: from 10 to 0, a value of 7.5 gives -2.5 / -10 = 0.25.
        get => Mathf.Approximately(minValue, maxValue) ? 0f : Math.Clamp((Value - minValue) / (maxValue - minValue), 0f, 1f);
        set => Value = float.Lerp(minValue, maxValue, Math.Clamp(value, 0f, 1f));
    }

    public SliderDirection Direction
    {
        get => direction;
        set
        {
            direction = value;
            UpdateVisuals();
        }
    }

    public RectTransform? FillRect
    {
        get => fillRect;
        set
        {
            fillRect = value;
            UpdateVisuals();
        }
    }

    public RectTransform? HandleRect
    {
        get => handleRect;
        set
        {
            handleRect = value;
            UpdateVisuals();
        }
    }

    public void SetValueWithoutNotify(float input) => Set(input, notify: false);

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        UpdateDrag(eventData);
    }

    public void OnBeginDrag(PointerEventData eventData) => UpdateDrag(eventData);

    public void OnDrag(PointerEventData eventData) => UpdateDrag(eventData);

    protected override void OnEnable()
    {
        base.OnEnable();
        // Serialized fields are filled without the setters, so the anchors are brought into line
        // here, without raising the event.
        UpdateVisuals();
    }

    private float Clamp(float v)
    {
        // Sorted because Math.Clamp throws when its lower bound exceeds the upper.
        float lo = Math.Min(minValue, maxValue), hi = Math.Max(minValue, maxValue);
        v = Math.Clamp(v, lo, hi);
        // MathF.Round sends halves to the even neighbour: 2.5 becomes 2 and 3.5 becomes 4.
        return wholeNumbers ? MathF.Round(v) : v;
    }

    private void Set(float input, bool notify)
    {
        float next = Clamp(input);
        float old = value;
        // Stored before UpdateVisuals, which reads the field through NormalizedValue, and before
        // the event, so listeners already see the new value.
        value = next;
        UpdateVisuals();
        if (notify && old != next)
        {
            OnValueChanged.Invoke(next);
        }
    }

    private bool Reversed => direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    private int Axis => direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft ? 0 : 1;

    private void UpdateVisuals()
    {
        float n = NormalizedValue;
        int axis = Axis;
        if (fillRect != null)
        {
            // The rect spans its whole parent except along the axis, where one edge moves: at 0.25
            // it covers 0 to 0.25, or 0.75 to 1 when reversed.
            Vector2 min = Vector2.Zero, max = Vector2.One;
            if (Reversed)
            {
                min = min.With(axis, 1f - n);
            }
            else
            {
                max = max.With(axis, n);
            }

            fillRect.AnchorMin = min;
            fillRect.AnchorMax = max;
        }

        if (handleRect != null)
        {
            float at = Reversed ? 1f - n : n;
            // Equal anchors along the axis pin the handle to one point; across it they stay 0 and
            // 1, so it stretches with its parent.
            Vector2 min = Vector2.Zero.With(axis, at), max = Vector2.One.With(axis, at);
            handleRect.AnchorMin = min;
            handleRect.AnchorMax = max;
        }
    }

    private void UpdateDrag(PointerEventData data)
    {
        if (!IsInteractable())
        {
            return;
        }

        // The handle's parent comes first because the handle's anchors are shares of that rect, so
        // the share measured here puts it under the pointer.
        RectTransform area = handleRect?.ParentRectTransform ?? fillRect?.ParentRectTransform ?? RectTransform;
        Canvas? canvas = GetComponentInParent<Canvas>();
        if (canvas == null)
        {
            return;
        }

        Vector3 world = canvas.ScreenToWorldPoint(data.Position);
        Vector3 local = area.InverseTransformPoint(world);
        Rect r = area.Rect;
        // With XMin -100, width 200 and a local X of -50, t is 0.25, which RightToLeft turns into
        // 0.75 below. The small floor avoids dividing by zero on an empty track.
        float t = Axis == 0 ? (local.X - r.XMin) / Math.Max(1e-5f, r.Width) : (local.Y - r.YMin) / Math.Max(1e-5f, r.Height);
        t = Math.Clamp(t, 0f, 1f);
        NormalizedValue = Reversed ? 1f - t : t;
    }
}

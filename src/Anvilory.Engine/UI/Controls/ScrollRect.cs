/*
 * Moves a content rectangle within a view in response to drags, the wheel, leftover speed and
 * normalized positions. Drag and wheel handlers move the content at once through Move, while
 * LateUpdate measures speed during a drag and afterwards applies spring, inertia or clamping.
 * Offset is the shared edge rule: it tells how far the content must travel to cover the view
 * again. Geometry is measured in viewport space by ContentBounds. OnValueChanged is raised from
 * LateUpdate alone, by comparing positions, so changes made by any route within a frame are
 * reported together.
 */
namespace Anvilory.Engine.UI.Controls;

/// <summary>How a scroll view treats content dragged past its edges.</summary>
public enum ScrollMovementType
{
    Unrestricted = 0,
    Elastic = 1,
    Clamped = 2,
}

/// <summary>
/// A scroll view: dragging (or the wheel) moves <see cref="Content"/> inside <see cref="Viewport"/> (clip it with a
/// <see cref="RectMask2D"/>), with inertia and an elastic or clamped edge. Normalized positions run 0..1 from the
/// bottom-left (vertical 1 is the top). Movement runs in LateUpdate on unscaled time.
/// </summary>
public sealed class ScrollRect : UiBehaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    [SerializeField]
    private RectTransform? content;

    [SerializeField]
    private RectTransform? viewport;

    [SerializeField]
    private bool horizontal = true;

    [SerializeField]
    private bool vertical = true;

    [SerializeField]
    private ScrollMovementType movementType = ScrollMovementType.Elastic;

    /// <summary>
    /// Time scale of the spring in LateUpdate; a smaller value pulls the content back faster.
    /// </summary>
    [SerializeField]
    private float elasticity = 0.1f;

    [SerializeField]
    private bool inertia = true;

    [SerializeField]
    private float decelerationRate = 0.135f;

    [SerializeField]
    private float scrollSensitivity = 20f;

    /// <summary>
    /// Kept per axis. LateUpdate estimates it while dragging, and the last estimate carries the
    /// content on after release.
    /// </summary>
    private Vector2 velocity;
    private bool dragging;
    /// <summary>
    /// Pointer position at the last drag event, in viewport space; OnDrag moves the content by the
    /// difference from it.
    /// </summary>
    private Vector2 lastPointerLocal;
    /// <summary>
    /// Content position as of the last LateUpdate that saw it change. It serves both to measure
    /// drag speed and to detect movement worth an event.
    /// </summary>
    private Vector2 previousPosition;

    /// <summary>Raised with the normalized position whenever the content moved.</summary>
    public UiEvent<Vector2> OnValueChanged { get; } = new();

    public RectTransform? Content
    {
        get => content;
        set => content = value;
    }

    /// <summary>The visible area; this object's rect when not set.</summary>
    public RectTransform Viewport
    {
        get => viewport ?? RectTransform;
        set => viewport = value;
    }

    public bool Horizontal
    {
        get => horizontal;
        set => horizontal = value;
    }

    public bool Vertical
    {
        get => vertical;
        set => vertical = value;
    }

    public ScrollMovementType MovementType
    {
        get => movementType;
        set => movementType = value;
    }

    public float Elasticity
    {
        get => elasticity;
        set => elasticity = value;
    }

    public bool Inertia
    {
        get => inertia;
        set => inertia = value;
    }

    /// <summary>Share of the speed kept after one second.</summary>
    public float DecelerationRate
    {
        get => decelerationRate;
        set => decelerationRate = value;
    }

    public float ScrollSensitivity
    {
        get => scrollSensitivity;
        set => scrollSensitivity = value;
    }

    /// <summary>Content speed in canvas units per second.</summary>
    public Vector2 Velocity
    {
        get => velocity;
        set => velocity = value;
    }

    /// <summary>
    /// Both axes are set in turn, and listeners hear of it once, in the next LateUpdate.
    /// </summary>
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            SetNormalized(0, value.X);
            SetNormalized(1, value.Y);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    public void StopMovement() => velocity = Vector2.Zero;

    /// <summary>Shows the top of the content and stops any movement.</summary>
    public void ScrollToTop()
    {
        // Speed left over from a drag would otherwise carry the content away from the top in later
        // frames.
        StopMovement();
        VerticalNormalizedPosition = 1f;
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (content == null || !IsActiveAndEnabled)
        {
            return;
        }

        // Grabbing the content stops any coasting before a new speed is measured.
        velocity = Vector2.Zero;
        dragging = true;
        lastPointerLocal = PointerInViewport(eventData.Position);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!dragging || content == null)
        {
            return;
        }

        Vector2 local = PointerInViewport(eventData.Position);
        Vector2 delta = local - lastPointerLocal;
        lastPointerLocal = local;
        // Tested with the delta included, so a step that would open a gap at an edge is already
        // damped, on that axis only. A drag of 10 then moves the content by 5.
        Vector2 offset = Offset(delta);
        if (movementType == ScrollMovementType.Elastic)
        {
            // Past an edge the content follows the pointer less and less.
            delta = new Vector2(offset.X != 0 ? delta.X * 0.5f : delta.X, offset.Y != 0 ? delta.Y * 0.5f : delta.Y);
        }

        Move(delta);
    }

    /// <summary>
    /// Leaves the speed alone, so the next LateUpdate goes on from it with inertia or the spring.
    /// </summary>
    public void OnEndDrag(PointerEventData eventData) => dragging = false;

    public void OnScroll(PointerEventData eventData)
    {
        if (content == null)
        {
            return;
        }

        Vector2 d = eventData.ScrollDelta;
        d.Y = -d.Y;
        // A view that scrolls only vertically also answers to a sideways wheel when that is the
        // stronger motion; Move would otherwise drop it.
        if (vertical && !horizontal && MathF.Abs(d.X) > MathF.Abs(d.Y))
        {
            d.Y = d.X;
        }

        Move(-d * scrollSensitivity);
        // Pulls any overshoot back at once, so the wheel doesn't stretch an elastic view as a drag
        // does. In clamped mode Move has already done this.
        if (movementType != ScrollMovementType.Unrestricted)
        {
            Move(Offset(Vector2.Zero));
        }
    }

    protected override void LateUpdate()
    {
        if (content == null)
        {
            return;
        }

        float dt = Time.UnscaledDeltaTime;
        Vector2 offset = Offset(Vector2.Zero);
        // With no time elapsed both branches are skipped, which also avoids dividing by zero in
        // the drag speed.
        if (!dragging && dt > 0f)
        {
            Vector2 step = Vector2.Zero;
            for (int axis = 0; axis < 2; axis++)
            {
                float off = offset.Component(axis);
                float v = velocity.Component(axis);
                if (movementType == ScrollMovementType.Elastic && off != 0f)
                {
                    // Spring back over about `elasticity` seconds.
                    float move = off * Math.Min(1f, dt / Math.Max(1e-3f, elasticity));
                    step = step.With(axis, move);
                    v = 0f;
                }
                else if (inertia)
                {
                    // Raising the rate to the elapsed time makes the decay independent of frame
                    // rate: at 0.135, a speed of 1000 falls to about 367 after half a second.
                    v *= MathF.Pow(decelerationRate, dt);
                    // Exponential decay never reaches zero by itself, so speeds under one unit per
                    // second are cut off.
                    if (MathF.Abs(v) < 1f)
                    {
                        v = 0f;
                    }

                    step = step.With(axis, v * dt);
                }
                else
                {
                    // Without inertia, speed is discarded, including a value set through Velocity.
                    v = 0f;
                }

                velocity = velocity.With(axis, v);
            }

            if (step != Vector2.Zero)
            {
                Move(step);
            }

            // Runs even when nothing was stepped, so content left off the edge by a resize or a
            // direct position change is brought back too.
            if (movementType == ScrollMovementType.Clamped)
            {
                Move(Offset(Vector2.Zero));
            }
        }
        else if (dragging && dt > 0f)
        {
            Vector2 moved = content.AnchoredPosition - previousPosition;
            // Blends towards this frame's speed instead of taking it outright, which smooths
            // uneven pointer input. At dt 0.02 the new reading weighs 0.2; from 0.1 seconds
            // upwards it replaces the old one.
            velocity = Vector2.Lerp(velocity, moved / dt, Math.Min(1f, dt * 10f));
        }

        // Must follow the speed measurement above, which needs the earlier position.
        if (content.AnchoredPosition != previousPosition)
        {
            previousPosition = content.AnchoredPosition;
            OnValueChanged.Invoke(NormalizedPosition);
        }
    }

    /// <summary>
    /// Drops movement on disabled axes first, then corrects what is left. In clamped mode, with a
    /// view of 0 to 100 and content from -50 to 150, a delta of 80 would leave a gap of 30, so it
    /// is cut to 50.
    /// </summary>
    private void Move(Vector2 delta)
    {
        if (content == null)
        {
            return;
        }

        if (!horizontal)
        {
            delta.X = 0f;
        }

        if (!vertical)
        {
            delta.Y = 0f;
        }

        if (movementType == ScrollMovementType.Clamped)
        {
            delta += Offset(delta);
        }

        content.AnchoredPosition += delta;
    }

    /// <summary>
    /// Working in viewport space keeps drag distances in the same units as the content bounds,
    /// whatever the canvas scale. Without a canvas each call returns zero, so drags have no effect.
    /// </summary>
    private Vector2 PointerInViewport(Vector2 screen)
    {
        Canvas? canvas = GetComponentInParent<Canvas>();
        if (canvas == null)
        {
            return Vector2.Zero;
        }

        Vector3 local = Viewport.InverseTransformPoint(canvas.ScreenToWorldPoint(screen));
        return new Vector2(local.X, local.Y);
    }

    // Content rect in viewport space.
    private Rect ContentBounds()
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        content!.GetWorldCorners(corners);
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (Vector3 c in corners)
        {
            Vector3 l = Viewport.InverseTransformPoint(c);
            min = Vector2.Min(min, new Vector2(l.X, l.Y));
            max = Vector2.Max(max, new Vector2(l.X, l.Y));
        }

        return Rect.MinMaxRect(min.X, min.Y, max.X, max.Y);
    }

    // How far the content would have to move (after delta) to be back inside the view.
    private Vector2 Offset(Vector2 delta)
    {
        if (content == null || movementType == ScrollMovementType.Unrestricted)
        {
            return Vector2.Zero;
        }

        Rect view = Viewport.Rect;
        Rect c = ContentBounds();
        Vector2 min = c.Min + delta, max = c.Max + delta;
        Vector2 result = Vector2.Zero;
        for (int axis = 0; axis < 2; axis++)
        {
            // A disabled axis reports no offset, so neither the spring nor clamping touches it.
            if (axis == 0 ? !horizontal : !vertical)
            {
                continue;
            }

            float vMin = view.Min.Component(axis), vMax = view.Max.Component(axis);
            float cMin = min.Component(axis), cMax = max.Component(axis);
            float off = 0f;
            // Once this case is ruled out the content is at least as large as the view, so a gap
            // can be open at one end at most. For a view of 0 to 100, content at 20 to 220 gives
            // -20.
            if (cMax - cMin < vMax - vMin)
            {
                // Content smaller than the view stays at its top (vertical) or left edge.
                off = axis == 1 ? vMax - cMax : vMin - cMin;
            }
            else if (cMin > vMin)
            {
                off = vMin - cMin;
            }
            else if (cMax < vMax)
            {
                off = vMax - cMax;
            }

            result = result.With(axis, off);
        }

        return result;
    }

    /// <summary>
    /// Not clamped, so an elastic overshoot reads below 0 or above 1. With a view of 0 to 100 and
    /// content from -150 to 150, the range is 200 and the result 0.75.
    /// </summary>
    private float GetNormalized(int axis)
    {
        if (content == null)
        {
            return 0f;
        }

        Rect view = Viewport.Rect;
        Rect c = ContentBounds();
        float range = c.Size.Component(axis) - view.Size.Component(axis);
        // Nothing to scroll: reports the top or left edge, where Offset rests small content, and
        // avoids dividing by zero.
        if (range <= 0f)
        {
            return axis == 1 ? 1f : 0f;
        }

        return (view.Min.Component(axis) - c.Min.Component(axis)) / range;
    }

    private void SetNormalized(int axis, float normalized)
    {
        if (content == null)
        {
            return;
        }

        // The content's size may be out of date after children changed, and the range below
        // depends on it.
        LayoutRebuilder.ForceRebuildLayoutImmediate(content);
        Rect view = Viewport.Rect;
        Rect c = ContentBounds();
        float range = c.Size.Component(axis) - view.Size.Component(axis);
        // For a view of 0 to 100 and content 300 tall, 1 gives a lower edge of -200, which puts
        // the content's top at 100. This works on disabled axes too, as it bypasses Move.
        float wantedMin = view.Min.Component(axis) - Math.Clamp(normalized, 0f, 1f) * Math.Max(0f, range);
        float delta = wantedMin - c.Min.Component(axis);
        // Ignores rounding noise, which would otherwise shift the content slightly and raise an
        // event.
        if (MathF.Abs(delta) > 1e-4f)
        {
            content.AnchoredPosition += Vector2.Zero.With(axis, delta);
        }
    }
}

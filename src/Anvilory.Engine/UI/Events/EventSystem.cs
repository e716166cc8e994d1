namespace Anvilory.Engine.UI.Events;

/// <summary>
/// Routes this frame's touches (pointer 0 is also the mouse) to the topmost UI graphic that pointers can hit, honouring
/// canvas order, sibling order and canvas groups: down, up, click, enter, exit, begin drag, drag, end drag, and the wheel
/// as scroll. Runs once per frame in the EarlyUpdate phase, before Update. <see cref="Current"/> is the last enabled one.
/// </summary>
public sealed class EventSystem : UiBehaviour
{
    /// <summary>Drag threshold in pixels at the reference density of 160 dpi.</summary>
    public const float DefaultDragThreshold = 10f;

    /// <summary>Unscaled seconds within which a second click on the same object counts as a double click.</summary>
    public const float MultiClickSeconds = 0.3f;

    private static readonly List<EventSystem> enabledSystems = new();
    private readonly Dictionary<int, PointerEventData> pointers = new();
    private readonly List<Graphic> hits = new();
    private readonly HashSet<int> seen = new();
    private readonly List<PointerEventData> lostPointers = new();

    [SerializeField]
    private float pixelDragThreshold = DefaultDragThreshold;

    /// <summary>The event system that routes input, or null.</summary>
    public static EventSystem? Current => enabledSystems.Count > 0 ? enabledSystems[^1] : null;

    /// <summary>Drag threshold in pixels at 160 dpi (scaled by the screen's density).</summary>
    public float PixelDragThreshold
    {
        get => pixelDragThreshold;
        set => pixelDragThreshold = Math.Max(0f, value);
    }

    /// <summary>The object that has focus (an edited input field); set by presses.</summary>
    public GameObject? CurrentSelectedGameObject { get; private set; }

    /// <summary>Whether any live scene object carries an event system.</summary>
    public static bool ExistsInScene() => FindObjectOfType<EventSystem>(includeInactive: true) != null;

    /// <summary>Makes sure an event system exists, creating one named "EventSystem" in the active scene when none does.</summary>
    public static EventSystem EnsureExists() =>
        FindObjectOfType<EventSystem>(includeInactive: true) ?? new GameObject("EventSystem").AddComponent<EventSystem>();

    /// <summary>Whether a pointer (any pointer for -1) is over a UI graphic that pointers can hit.</summary>
    public bool IsPointerOverGameObject(int pointerId = -1)
    {
        foreach (PointerEventData data in pointers.Values)
        {
            if ((pointerId < 0 || data.PointerId == pointerId) && data.PointerCurrentRaycast != null)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether a screen point lies over a UI graphic that pointers can hit (as laid out in the last UI pass).</summary>
    public static bool IsScreenPointOverUi(Vector2 screen)
    {
        var list = new List<Graphic>();
        UiSystem.Raycast(screen, list);
        return list.Count > 0;
    }

    /// <summary>The objects of graphics under a screen point, topmost first.</summary>
    public void RaycastAll(Vector2 screen, List<GameObject> results)
    {
        results.Clear();
        UiSystem.Raycast(screen, hits);
        foreach (Graphic g in hits)
        {
            results.Add(g.GameObject);
        }
    }

    public void SetSelectedGameObject(GameObject? selected)
    {
        if (CurrentSelectedGameObject == selected)
        {
            return;
        }

        GameObject? old = CurrentSelectedGameObject;
        CurrentSelectedGameObject = selected;
        if (old.IsAlive())
        {
            foreach (InputField field in old!.GetComponents<InputField>())
            {
                field.OnDeselected();
            }
        }
    }

    protected override void OnEnable()
    {
        enabledSystems.Remove(this);
        enabledSystems.Add(this);
        UiSystem.EnsureInstalled();
    }

    protected override void OnDisable()
    {
        enabledSystems.Remove(this);
        foreach (PointerEventData data in pointers.Values.ToArray())
        {
            Release(data, null, canceled: true);
            HandleEnterExit(data, null);
        }

        pointers.Clear();
    }

    internal void Process()
    {
        enabledSystems.RemoveAll(s => !s.IsAlive());
        seen.Clear();
        // Indexed, not foreach: the touches list's interface enumerator would be a new object every frame.
        int touchCount = Anvilory.Engine.Input.Input.TouchCount;
        for (int t = 0; t < touchCount; t++)
        {
            Touch touch = Anvilory.Engine.Input.Input.GetTouch(t);
            seen.Add(touch.FingerId);
            bool isNew = !pointers.TryGetValue(touch.FingerId, out PointerEventData? data);
            data ??= pointers[touch.FingerId] = new PointerEventData(touch.FingerId);
            data.Reset();
            data.Delta = isNew ? Vector2.Zero : touch.Position - data.Position;
            data.Position = touch.Position;
            GameObject? hit = RaycastTop(touch.Position);
            data.PointerCurrentRaycast = hit;
            switch (touch.Phase)
            {
                case TouchPhase.Began:
                    HandleEnterExit(data, hit);
                    Press(data, hit);
                    break;
                case TouchPhase.Moved or TouchPhase.Stationary:
                    HandleEnterExit(data, hit);
                    ProcessDrag(data);
                    break;
                default:
                    ProcessDrag(data);
                    Release(data, hit, touch.Phase == TouchPhase.Canceled);
                    HandleEnterExit(data, null);
                    pointers.Remove(touch.FingerId);
                    break;
            }
        }

        lostPointers.Clear();
        foreach (PointerEventData data in pointers.Values)
        {
            if (!seen.Contains(data.PointerId))
            {
                lostPointers.Add(data);
            }
        }

        foreach (PointerEventData lost in lostPointers)
        {
            Release(lost, null, canceled: true);
            HandleEnterExit(lost, null);
            pointers.Remove(lost.PointerId);
        }

        lostPointers.Clear();

        ProcessScroll();
    }

    private GameObject? RaycastTop(Vector2 screen)
    {
        UiSystem.Raycast(screen, hits);
        return hits.Count > 0 ? hits[0].GameObject : null;
    }

    private void Press(PointerEventData data, GameObject? hit)
    {
        data.EligibleForClick = true;
        data.Dragging = false;
        data.PressPosition = data.Position;
        data.RawPointerPress = hit;
        GameObject? press = Execute<IPointerDownHandler>(GetEventHandler<IPointerDownHandler>(hit), data, (h, d) => h.OnPointerDown(d))
            ?? GetEventHandler<IPointerClickHandler>(hit);
        float now = Time.UnscaledTime;
        data.ClickCount = press != null && press == data.PointerPress && now - data.ClickTime < MultiClickSeconds ? data.ClickCount + 1 : 1;
        data.ClickTime = now;
        data.PointerPress = press;
        data.PointerDrag = GetEventHandler<IDragHandler>(hit);
        SetSelectedGameObject(press);
    }

    private void Release(PointerEventData data, GameObject? hit, bool canceled)
    {
        if (data.PointerPress != null)
        {
            Execute<IPointerUpHandler>(data.PointerPress, data, (h, d) => h.OnPointerUp(d));
            GameObject? clickHandler = GetEventHandler<IPointerClickHandler>(hit);
            if (!canceled && data.EligibleForClick && clickHandler != null && clickHandler == data.PointerPress)
            {
                Execute<IPointerClickHandler>(clickHandler, data, (h, d) => h.OnPointerClick(d));
            }
        }

        if (data.Dragging && data.PointerDrag != null)
        {
            Execute<IEndDragHandler>(data.PointerDrag, data, (h, d) => h.OnEndDrag(d));
        }

        data.EligibleForClick = false;
        data.Dragging = false;
        data.PointerDrag = null;
        data.RawPointerPress = null;
    }

    private void ProcessDrag(PointerEventData data)
    {
        if (data.PointerDrag == null || !data.PointerDrag.IsAlive())
        {
            return;
        }

        float threshold = pixelDragThreshold * Screen.Dpi / 160f;
        if (!data.Dragging && Vector2.Distance(data.Position, data.PressPosition) >= threshold)
        {
            Execute<IBeginDragHandler>(data.PointerDrag, data, (h, d) => h.OnBeginDrag(d));
            data.Dragging = true;

            // A drag handled elsewhere (a scroll view under a button) takes the press away: no click follows.
            if (data.PointerPress != data.PointerDrag)
            {
                if (data.PointerPress != null)
                {
                    Execute<IPointerUpHandler>(data.PointerPress, data, (h, d) => h.OnPointerUp(d));
                }

                data.EligibleForClick = false;
                data.PointerPress = null;
                data.RawPointerPress = null;
            }
        }

        if (data.Dragging && data.Delta != Vector2.Zero && data.PointerDrag != null)
        {
            Execute<IDragHandler>(data.PointerDrag, data, (h, d) => h.OnDrag(d));
        }
    }

    private void ProcessScroll()
    {
        Vector2 delta = Anvilory.Engine.Input.Input.MouseScrollDelta;
        if (delta == Vector2.Zero)
        {
            return;
        }

        Vector2 at = new(Anvilory.Engine.Input.Input.MousePosition.X, Anvilory.Engine.Input.Input.MousePosition.Y);
        GameObject? handler = GetEventHandler<IScrollHandler>(RaycastTop(at));
        if (handler != null)
        {
            var data = new PointerEventData(-1) { Position = at, ScrollDelta = delta };
            Execute<IScrollHandler>(handler, data, (h, d) => h.OnScroll(d));
        }
    }

    private static void HandleEnterExit(PointerEventData data, GameObject? newEnter)
    {
        if (newEnter == null || data.PointerEnter == null)
        {
            foreach (GameObject go in data.Hovered.ToArray())
            {
                Execute<IPointerExitHandler>(go, data, (h, d) => h.OnPointerExit(d));
            }

            data.Hovered.Clear();
            if (newEnter == null)
            {
                data.PointerEnter = null;
                return;
            }
        }

        if (data.PointerEnter == newEnter)
        {
            return;
        }

        Transform? common = CommonRoot(data.PointerEnter, newEnter);
        if (data.PointerEnter != null)
        {
            for (Transform? t = data.PointerEnter.Transform; t != null && t != common; t = t.ParentInternal)
            {
                Execute<IPointerExitHandler>(t.GameObject, data, (h, d) => h.OnPointerExit(d));
                data.Hovered.Remove(t.GameObject);
            }
        }

        data.PointerEnter = newEnter;
        for (Transform? t = newEnter.Transform; t != null && t != common; t = t.ParentInternal)
        {
            Execute<IPointerEnterHandler>(t.GameObject, data, (h, d) => h.OnPointerEnter(d));
            data.Hovered.Add(t.GameObject);
        }
    }

    private static Transform? CommonRoot(GameObject? a, GameObject? b)
    {
        if (a == null || b == null)
        {
            return null;
        }

        for (Transform? t = a.Transform; t != null; t = t.ParentInternal)
        {
            if (b.Transform.IsChildOf(t))
            {
                return t;
            }
        }

        return null;
    }

    /// <summary>The nearest object from <paramref name="go"/> upward with an active handler of T.</summary>
    public static GameObject? GetEventHandler<T>(GameObject? go)
        where T : class
    {
        for (Transform? t = go?.Transform; t != null; t = t.ParentInternal)
        {
            if (HasHandler<T>(t.GameObject))
            {
                return t.GameObject;
            }
        }

        return null;
    }

    private static bool HasHandler<T>(GameObject go)
        where T : class
    {
        foreach (Component c in go.ComponentsInternal)
        {
            if (c is T && c is Behaviour { IsActiveAndEnabled: true })
            {
                return true;
            }
        }

        return false;
    }

    // Calls every active handler of T on the object; returns the object when one handled it.
    private static GameObject? Execute<T>(GameObject? go, PointerEventData data, Action<T, PointerEventData> call)
        where T : class
    {
        if (go == null || !go.IsAlive())
        {
            return null;
        }

        bool handled = false;
        foreach (Component c in go.ComponentsInternal.ToArray())
        {
            if (c is T handler && c is Behaviour { IsActiveAndEnabled: true } b)
            {
                handled = true;
                b.Guard(() => call(handler, data));
            }
        }

        return handled ? go : null;
    }
}

namespace Anvilory.Engine.UI.Events;

/// <summary>Forwards the pointer events of its object to run-time entries: each entry is an event type with listeners taking the event data.</summary>
public sealed class EventTrigger : UiBehaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler,
    IPointerExitHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    /// <summary>The entries, called in list order for each event.</summary>
    public List<Entry> Triggers { get; } = new();

    /// <summary>Adds an entry for a type and returns its callback to add listeners to.</summary>
    public UiEvent<PointerEventData> Add(EventTriggerType type)
    {
        var entry = new Entry { EventId = type };
        Triggers.Add(entry);
        return entry.Callback;
    }

    public void OnPointerDown(PointerEventData eventData) => Raise(EventTriggerType.PointerDown, eventData);

    public void OnPointerUp(PointerEventData eventData) => Raise(EventTriggerType.PointerUp, eventData);

    public void OnPointerClick(PointerEventData eventData) => Raise(EventTriggerType.PointerClick, eventData);

    public void OnPointerEnter(PointerEventData eventData) => Raise(EventTriggerType.PointerEnter, eventData);

    public void OnPointerExit(PointerEventData eventData) => Raise(EventTriggerType.PointerExit, eventData);

    public void OnBeginDrag(PointerEventData eventData) => Raise(EventTriggerType.BeginDrag, eventData);

    public void OnDrag(PointerEventData eventData) => Raise(EventTriggerType.Drag, eventData);

    public void OnEndDrag(PointerEventData eventData) => Raise(EventTriggerType.EndDrag, eventData);

    public void OnScroll(PointerEventData eventData) => Raise(EventTriggerType.Scroll, eventData);

    private void Raise(EventTriggerType type, PointerEventData data)
    {
        foreach (Entry e in Triggers.ToArray())
        {
            if (e.EventId == type)
            {
                e.Callback.Invoke(data);
            }
        }
    }

    /// <summary>One event type and its listeners.</summary>
    public sealed class Entry
    {
        public EventTriggerType EventId { get; set; }

        public UiEvent<PointerEventData> Callback { get; } = new();
    }
}

namespace Anvilory.Engine.UI.Events;

/// <summary>Called by the event system on the main thread, before Update, when a dragging pointer moved.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}

namespace Anvilory.Engine.UI.Events;

/// <summary>Called by the event system on the main thread, before Update, when a pressed pointer moved past the drag threshold.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}

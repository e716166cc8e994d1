namespace Anvilory.Engine.UI.Events;

/// <summary>Called by the event system on the main thread, before Update, when a dragging pointer was released.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}

namespace Anvilory.Engine.UI.Events;

/// <summary>Called by the event system on the main thread, before Update, when a pointer goes down on the object or a child.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}

namespace Anvilory.Engine.UI.Events;

/// <summary>Called by the event system on the main thread, before Update, when a pointer moves into the object or a child.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData eventData);
}

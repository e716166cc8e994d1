namespace Anvilory.Engine.UI.Events;

/// <summary>Called by the event system on the main thread, before Update, when the pointer that went down here is released (anywhere).</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}

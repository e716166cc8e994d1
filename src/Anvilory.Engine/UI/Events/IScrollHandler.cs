namespace Anvilory.Engine.UI.Events;

/// <summary>Called by the event system on the main thread, before Update, when the wheel turns over the object.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEventData eventData);
}

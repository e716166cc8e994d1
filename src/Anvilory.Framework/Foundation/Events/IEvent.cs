namespace Anvilory.Framework.Foundation.Events;

/// <summary>Marker of event classes; publishing does not require it.</summary>
public interface IEvent
{
}

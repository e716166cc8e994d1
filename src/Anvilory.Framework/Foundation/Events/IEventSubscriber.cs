namespace Anvilory.Framework.Foundation.Events;

/// <summary>An object that handles events of type T; a subscriber for a base type also counts for a derived type.</summary>
public interface IEventSubscriber<in T>
{
    Task OnHandleEventAsync(T evt);
}

namespace Anvilory.Framework.Foundation.Events;

/// <summary>A subscription for exactly one event type.</summary>
public interface ISingleEventSubscriberDescriptor<in T> : ISubscriberDescriptor
{
    Task PublishEventAsync(T evt);
}

namespace Anvilory.Framework.Foundation.Events;

/// <summary>A subscription of an object that subscribes to several event types.</summary>
public interface IMultiEventsSubscriberDescriptor : ISubscriberDescriptor
{
    Task PublishEventAsync<T>(T evt);
}

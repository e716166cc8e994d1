namespace Anvilory.Framework.Foundation.Events;

/// <summary>One subscription as kept by an aggregator; equal descriptors are one subscription.</summary>
public interface ISubscriberDescriptor
{
    bool HandlesEvent<T>();
}

namespace Anvilory.Framework.Foundation.Events;

/// <summary>Subscription of an object to every event type T for which it is an <see cref="IEventSubscriber{T}"/> (also through a base type of T).</summary>
public sealed class ComplexSubscriberDescriptor(object subscriber) : IMultiEventsSubscriberDescriptor, ISubscriptionToken
{
    private readonly object subscriber = subscriber ?? throw new ArgumentNullException(nameof(subscriber));

    public override bool Equals(object? obj) => obj is ComplexSubscriberDescriptor other && subscriber.Equals(other.subscriber);

    public override int GetHashCode() => subscriber.GetHashCode();

    public Task PublishEventAsync<T>(T evt) => ((IEventSubscriber<T>)subscriber).OnHandleEventAsync(evt);

    public bool HandlesEvent<T>() => subscriber is IEventSubscriber<T>;
}

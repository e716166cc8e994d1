/*
 * Wraps one subscriber object so that it is both the stored subscription and the token handed back
 * for it, with equality resting on the wrapped subscriber and the event type.
 */
namespace Anvilory.Framework.Foundation.Events;

/// <summary>Subscription of an <see cref="IEventSubscriber{T}"/> for exactly <typeparamref name="TEvent"/>.</summary>
public sealed class SimpleSubscriberDescriptor<TEvent>(IEventSubscriber<TEvent> subscriber) : ISingleEventSubscriberDescriptor<TEvent>, ISubscriptionToken
{
    private readonly IEventSubscriber<TEvent> subscriber = subscriber ?? throw new ArgumentNullException(nameof(subscriber));

    public override bool Equals(object? obj) => obj is SimpleSubscriberDescriptor<TEvent> other && subscriber.Equals(other.subscriber);

    public override int GetHashCode() => HashCode.Combine(typeof(TEvent), subscriber);

    public Task PublishEventAsync(TEvent evt) => subscriber.OnHandleEventAsync(evt);

    /// <summary>
    /// Exact match only: a descriptor for a base event type answers false for a derived one,
    /// although the subscriber interface is contravariant.
    /// </summary>
    public bool HandlesEvent<T>() => typeof(T) == typeof(TEvent);
}

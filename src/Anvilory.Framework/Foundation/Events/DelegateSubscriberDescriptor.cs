namespace Anvilory.Framework.Foundation.Events;

/// <summary>Subscription of a function for exactly <typeparamref name="TEvent"/>; equal when the functions are equal (same method, same target).</summary>
public sealed class DelegateSubscriberDescriptor<TEvent>(Func<TEvent, Task> subscriber) : ISingleEventSubscriberDescriptor<TEvent>, ISubscriptionToken
{
    private readonly Func<TEvent, Task> subscriber = subscriber ?? throw new ArgumentNullException(nameof(subscriber));

    public override bool Equals(object? obj) => obj is DelegateSubscriberDescriptor<TEvent> other && subscriber.Equals(other.subscriber);

    public override int GetHashCode() => HashCode.Combine(typeof(TEvent), subscriber);

    public Task PublishEventAsync(TEvent evt) => subscriber(evt);

    public bool HandlesEvent<T>() => typeof(T) == typeof(TEvent);
}

namespace Anvilory.Framework.Foundation.Events;

/// <summary>A set of subscriptions; adding an equal subscription again keeps one.</summary>
public interface ISubscribersCollection
{
    int SubscribersCount { get; }

    /// <summary>Null for a null subscriber.</summary>
    ISubscriptionToken? AddSubscriber<T>(IEventSubscriber<T> subscriber);

    ISubscriptionToken? AddSubscriber<T>(Func<T, Task> subscriber);

    ISubscriptionToken? AddSubscriber(object subscriber);

    bool RemoveSubscriber(ISubscriptionToken? token);

    bool RemoveSubscriber<T>(IEventSubscriber<T> subscriber);

    bool RemoveSubscriber<T>(Func<T, Task> subscriber);

    bool RemoveSubscriber(object subscriber);
}

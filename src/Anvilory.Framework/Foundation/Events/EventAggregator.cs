namespace Anvilory.Framework.Foundation.Events;

/// <summary>
/// Typed publish/subscribe. Handlers of a publish are started one after another on the publishing thread while the
/// aggregator's (re-entrant) lock is held; the event type is the publish call's type argument, not the object's runtime type.
/// </summary>
public partial class EventAggregator : IEventAggregator
{
    // Kept in the order of subscription; the set object is the aggregator's lock.
    private readonly HashSet<ISubscriberDescriptor> subscribers = [];
    private readonly List<ISubscriberDescriptor> ordered = [];

    public virtual int SubscribersCount => subscribers.Count;

    public virtual Task PublishEventAsync<T>(T evt)
    {
        if (evt is null)
        {
            return Task.CompletedTask;
        }

        List<Task>? tasks = null;
        lock (subscribers)
        {
            List<ISubscriberDescriptor> receivers = ordered.FindAll(d => d.HandlesEvent<T>());
            foreach (ISubscriberDescriptor descriptor in receivers)
            {
                Task? task = descriptor switch
                {
                    ISingleEventSubscriberDescriptor<T> single => single.PublishEventAsync(evt),
                    IMultiEventsSubscriberDescriptor multi => multi.PublishEventAsync(evt),
                    _ => null,
                };
                if (task != null)
                {
                    (tasks ??= []).Add(task);
                }
            }
        }

        return tasks == null ? Task.CompletedTask : Task.WhenAll(tasks);
    }

    public virtual IEventAggregatorScope CreateScope() => new Scope(this);

    public virtual ISubscriptionToken? AddSubscriber<T>(IEventSubscriber<T> subscriber) =>
        subscriber == null ? null : Add(new SimpleSubscriberDescriptor<T>(subscriber));

    public virtual ISubscriptionToken? AddSubscriber<T>(Func<T, Task> subscriber) =>
        subscriber == null ? null : Add(new DelegateSubscriberDescriptor<T>(subscriber));

    public virtual ISubscriptionToken? AddSubscriber(object subscriber) =>
        subscriber == null ? null : Add(new ComplexSubscriberDescriptor(subscriber));

    public virtual bool RemoveSubscriber(ISubscriptionToken? token) =>
        token is ISubscriberDescriptor descriptor && Remove(descriptor) != null;

    public virtual bool RemoveSubscriber<T>(IEventSubscriber<T> subscriber) =>
        subscriber != null && Remove(new SimpleSubscriberDescriptor<T>(subscriber)) != null;

    public virtual bool RemoveSubscriber<T>(Func<T, Task> subscriber) =>
        subscriber != null && Remove(new DelegateSubscriberDescriptor<T>(subscriber)) != null;

    public virtual bool RemoveSubscriber(object subscriber) =>
        subscriber != null && Remove(new ComplexSubscriberDescriptor(subscriber)) != null;

    /// <summary>Adds the descriptor unless an equal one is there; returns the token to use either way.</summary>
    private ISubscriptionToken Add<TDescriptor>(TDescriptor descriptor)
        where TDescriptor : ISubscriberDescriptor, ISubscriptionToken
    {
        lock (subscribers)
        {
            if (subscribers.Add(descriptor))
            {
                ordered.Add(descriptor);
            }
        }

        return descriptor;
    }

    /// <summary>Removes the equal descriptor and hands back the one that was stored, or null.</summary>
    internal ISubscriberDescriptor? Remove(ISubscriberDescriptor descriptor)
    {
        lock (subscribers)
        {
            if (!subscribers.TryGetValue(descriptor, out ISubscriberDescriptor? stored))
            {
                return null;
            }

            subscribers.Remove(stored);
            ordered.Remove(stored);
            return stored;
        }
    }

    internal void RemoveAll(IEnumerable<ISubscriptionToken> tokens)
    {
        lock (subscribers)
        {
            foreach (ISubscriptionToken token in tokens)
            {
                if (token is ISubscriberDescriptor descriptor)
                {
                    Remove(descriptor);
                }
            }
        }
    }
}

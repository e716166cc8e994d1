/*
 * Groups subscriptions made on a shared EventAggregator so that one Dispose ends them together.
 * Adding and removing go to the aggregator first and then update this scope's token set. The
 * subscriptions themselves live in the aggregator, so a removal here also ends an equal one made
 * elsewhere.
 */
namespace Anvilory.Framework.Foundation.Events;

public partial class EventAggregator
{
    /// <summary>A scope of the aggregator: its lock (on the token set) is taken before the aggregator's.</summary>
    public class Scope : IEventAggregatorScope
    {
        private readonly EventAggregator eventAggregator;
        private readonly HashSet<ISubscriptionToken> tokens = [];

        public Scope(EventAggregator eventAggregator)
        {
            ArgumentNullException.ThrowIfNull(eventAggregator);
            this.eventAggregator = eventAggregator;
        }

        /// <summary>
        /// Counts this scope's tokens, not the aggregator's total; subscribing the same function
        /// twice counts once, because the tokens are equal.
        /// </summary>
        public virtual int SubscribersCount => tokens.Count;

        /// <summary>
        /// A null subscriber gets a null token from the aggregator, which Track passes on without
        /// storing it.
        /// </summary>
        public virtual ISubscriptionToken? AddSubscriber<T>(IEventSubscriber<T> subscriber) => Track(eventAggregator.AddSubscriber(subscriber));

        public virtual ISubscriptionToken? AddSubscriber<T>(Func<T, Task> subscriber) => Track(eventAggregator.AddSubscriber(subscriber));

        public virtual ISubscriptionToken? AddSubscriber(object subscriber) => Track(eventAggregator.AddSubscriber(subscriber));

        public virtual bool RemoveSubscriber(ISubscriptionToken? token)
        {
            bool removed = eventAggregator.RemoveSubscriber(token);
            // The token is dropped even when the aggregator no longer held it, so a stale one does
            // not stay in the count.
            if (token != null)
            {
                lock (tokens)
                {
                    tokens.Remove(token);
                }
            }

            return removed;
        }

        public virtual bool RemoveSubscriber<T>(IEventSubscriber<T> subscriber) =>
            subscriber != null && Untrack(eventAggregator.Remove(new SimpleSubscriberDescriptor<T>(subscriber)));

        /// <summary>
        /// The new descriptor serves only as a lookup key: it equals the stored one when method and
        /// target match, so no token is needed.
        /// </summary>
        public virtual bool RemoveSubscriber<T>(Func<T, Task> subscriber) =>
            subscriber != null && Untrack(eventAggregator.Remove(new DelegateSubscriberDescriptor<T>(subscriber)));

        public virtual bool RemoveSubscriber(object subscriber) =>
            subscriber != null && Untrack(eventAggregator.Remove(new ComplexSubscriberDescriptor(subscriber)));

        /// <summary>Removes every subscription made through this scope; the scope stays usable.</summary>
        public virtual void Dispose()
        {
            GC.SuppressFinalize(this);
            lock (tokens)
            {
                if (tokens.Count == 0)
                {
                    return;
                }

                // RemoveAll enumerates this very set, so it is cleared only afterwards.
                eventAggregator.RemoveAll(tokens);
                tokens.Clear();
            }
        }

        private ISubscriptionToken? Track(ISubscriptionToken? token)
        {
            if (token != null)
            {
                lock (tokens)
                {
                    tokens.Add(token);
                }
            }

            return token;
        }

        private bool Untrack(ISubscriberDescriptor? removed)
        {
            // Remove returns null when no equal subscription was stored; null fails this test too,
            // giving false.
            if (removed is not ISubscriptionToken token)
            {
                return false;
            }

            lock (tokens)
            {
                tokens.Remove(token);
            }

            return true;
        }
    }
}

/*
 * Covers the static EventDispatcher, where subscribing one action twice gives two independent
 * subscriptions, unlike EventAggregator, which merges them. Subscriptions live in static state, so
 * each test removes its own tokens.
 */
using Anvilory.Framework.Foundation.Contracts.Sound;
using Anvilory.Framework.Foundation.Events;

namespace Anvilory.Framework.Tests.Foundation.Events;

public class EventDispatcherTests
{
    /// <summary>
    /// Private to this class, so no other test can subscribe to it or dispatch it and disturb the
    /// counts.
    /// </summary>
    private sealed class DispatcherProbeEvent : IEvent
    {
    }

    [Fact]
    public void SameActionTwiceDeliversTwiceAndOnlyItsTokensRemoveIt()
    {
        int calls = 0;
        Action<DispatcherProbeEvent> action = _ => calls++;
        ISubscriptionToken first = EventDispatcher.Subscribe(action);
        ISubscriptionToken second = EventDispatcher.Subscribe(action);

        EventDispatcher.Dispatch(new DispatcherProbeEvent());
        Assert.Equal(2, calls);

        Assert.True(EventDispatcher.Unsubscribe(first));
        EventDispatcher.Dispatch(new DispatcherProbeEvent());
        // Two calls from the first dispatch plus one from the remaining subscription make three.
        Assert.Equal(3, calls);
        Assert.True(EventDispatcher.Unsubscribe(second));
        EventDispatcher.Dispatch(new DispatcherProbeEvent());
        Assert.Equal(3, calls);
    }

    [Fact]
    public void SoundStateEventCarriesItsFields()
    {
        ChangeSoundStateEvent? received = null;
        ISubscriptionToken token = EventDispatcher.Subscribe<ChangeSoundStateEvent>(e => received = e);
        // The finally block removes the subscription even when dispatching throws, so the handler
        // does not linger for later tests.
        try
        {
            EventDispatcher.Dispatch(new ChangeSoundStateEvent(true, "AdvertisingManager"));
        }
        finally
        {
            EventDispatcher.Unsubscribe(token);
        }

        Assert.NotNull(received);
        Assert.True(received.IsMuted);
        Assert.Equal("AdvertisingManager", received.Reason);
        Assert.Throws<ArgumentNullException>(() => EventDispatcher.Subscribe<ChangeSoundStateEvent>((Action<ChangeSoundStateEvent>)null!));
    }
}

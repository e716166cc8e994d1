/*
 * Pins down the delivery rules of EventAggregator: who receives a published event, in what order,
 * how errors travel and how subscriptions are removed. Subscribers are either functions, matched
 * by the exact published type, or objects, matched through the IEventSubscriber interfaces they
 * implement. Tests count calls or record names in a list. Where handlers return completed tasks,
 * the publish task is ignored, because delivery has already finished when the call returns.
 */
using Anvilory.Framework.Foundation.Events;

namespace Anvilory.Framework.Tests.Foundation.Events;

public class EventAggregatorTests
{
    public class BaseEvent : IEvent
    {
    }

    public sealed class DerivedEvent : BaseEvent
    {
    }

    public sealed class OtherEvent : IEvent
    {
    }

    /// <summary>Subscribes to the base type and to another type: counts for both and for the derived type.</summary>
    public sealed class MultiSubscriber : IEventSubscriber<BaseEvent>, IEventSubscriber<OtherEvent>
    {
        public List<object> Received { get; } = [];

        public Task OnHandleEventAsync(BaseEvent evt)
        {
            Received.Add(evt);
            return Task.CompletedTask;
        }

        public Task OnHandleEventAsync(OtherEvent evt)
        {
            Received.Add(evt);
            return Task.CompletedTask;
        }
    }

    [Fact]
    public void PublishingWithoutSubscribersOrWithNullCallsNobody()
    {
        var aggregator = new EventAggregator();
        int calls = 0;
        aggregator.AddSubscriber<BaseEvent>(_ =>
        {
            calls++;
            return Task.CompletedTask;
        });

        Assert.True(aggregator.PublishEventAsync(new OtherEvent()).IsCompletedSuccessfully);
        // BaseEvent does have a subscriber, so it is the null event itself that stops delivery,
        // and the result is still a completed task.
        Assert.True(aggregator.PublishEventAsync<BaseEvent>(null!).IsCompletedSuccessfully);
        Assert.Equal(0, calls);
    }

    [Fact]
    public void SameFunctionTwiceIsOneSubscriptionAndEitherTokenRemovesIt()
    {
        var aggregator = new EventAggregator();
        int calls = 0;
        // Kept in a variable because the same delegate has to be passed twice. Two separately
        // written lambdas would not be the same function.
        Func<BaseEvent, Task> handler = _ =>
        {
            calls++;
            return Task.CompletedTask;
        };

        ISubscriptionToken? first = aggregator.AddSubscriber(handler);
        ISubscriptionToken? second = aggregator.AddSubscriber(handler);
        aggregator.PublishEventAsync(new BaseEvent());

        Assert.Equal(1, aggregator.SubscribersCount);
        Assert.Equal(1, calls);
        Assert.True(aggregator.RemoveSubscriber(second));
        // Both tokens stand for the single subscription, so once the second has removed it the
        // first finds nothing left.
        Assert.False(aggregator.RemoveSubscriber(first));
        Assert.Equal(0, aggregator.SubscribersCount);
    }

    [Fact]
    public void FunctionsMatchTheExactPublishedTypeWhileObjectsFollowVariance()
    {
        var aggregator = new EventAggregator();
        var received = new List<string>();
        aggregator.AddSubscriber<BaseEvent>(_ => Record("base"));
        aggregator.AddSubscriber<DerivedEvent>(_ => Record("derived"));
        var multi = new MultiSubscriber();
        // The cast selects the overload that takes a subscriber object instead of a handler
        // function.
        aggregator.AddSubscriber((object)multi);

        aggregator.PublishEventAsync(new DerivedEvent());
        Assert.Equal(["derived"], received);
        received.Clear();
        // The type argument decides the published type. The object is a DerivedEvent, yet only the
        // BaseEvent function runs.
        aggregator.PublishEventAsync<BaseEvent>(new DerivedEvent());
        Assert.Equal(["base"], received);
        aggregator.PublishEventAsync(new OtherEvent());
        // One entry from each publish: the derived event twice through the BaseEvent interface,
        // then the OtherEvent through its own.
        Assert.Equal(3, multi.Received.Count);

        Task Record(string what)
        {
            received.Add(what);
            return Task.CompletedTask;
        }
    }

    [Fact]
    public void DeliveryUsesTheListTakenBeforeHandlersRun()
    {
        var aggregator = new EventAggregator();
        var received = new List<string>();
        Func<BaseEvent, Task> late = _ => Record("late");
        // Declared before the subscription because the handler captures the variable and reads it
        // only when it runs, by which time the token has been assigned.
        ISubscriptionToken? self = null;
        self = aggregator.AddSubscriber<BaseEvent>(_ =>
        {
            aggregator.RemoveSubscriber(self);
            aggregator.AddSubscriber(late);
            return Record("self");
        });
        aggregator.AddSubscriber<BaseEvent>(_ => Record("second"));

        aggregator.PublishEventAsync(new BaseEvent());
        // The first handler removed itself and added another during delivery, yet this round still
        // runs the two subscribers present at the start.
        Assert.Equal(["self", "second"], received);
        received.Clear();
        aggregator.PublishEventAsync(new BaseEvent());
        // The changes show in the next round: self is gone, and late comes last because it was
        // added last.
        Assert.Equal(["second", "late"], received);

        Task Record(string what)
        {
            received.Add(what);
            return Task.CompletedTask;
        }
    }

    [Fact]
    public async Task SynchronousErrorStopsTheRestAndReachesThePublisherWhileTaskErrorsFailTheTask()
    {
        var aggregator = new EventAggregator();
        int later = 0;
        // Throws before returning any task, unlike the failed task used further down.
        aggregator.AddSubscriber<BaseEvent>(_ => throw new InvalidDataException("sync"));
        aggregator.AddSubscriber<BaseEvent>(_ =>
        {
            later++;
            return Task.CompletedTask;
        });
        Task? notStarted = null;
        Assert.Equal("sync", Assert.Throws<InvalidDataException>(() => { notStarted = aggregator.PublishEventAsync(new BaseEvent()); }).Message);
        // The assignment never happened, so the exception came out of the publish call itself and
        // not from a task.
        Assert.Null(notStarted);
        Assert.Equal(0, later);

        var other = new EventAggregator();
        other.AddSubscriber<OtherEvent>(_ => Task.FromException(new InvalidDataException("async")));
        // Publishing does not throw here. The handler's failure is carried by the returned task
        // and appears when that is awaited.
        Task publish = other.PublishEventAsync(new OtherEvent());
        Assert.Equal("async", (await Assert.ThrowsAsync<InvalidDataException>(() => publish)).Message);
    }

    [Fact]
    public async Task PublishCompletesWhenEveryHandlerHas()
    {
        var aggregator = new EventAggregator();
        // Keeps the handler's task open until the test releases it, so the publish task can be
        // observed while still pending.
        var gate = new TaskCompletionSource();
        aggregator.AddSubscriber<BaseEvent>(_ => gate.Task);

        Task publish = aggregator.PublishEventAsync(new BaseEvent());
        Assert.False(publish.IsCompleted);
        gate.SetResult();
        await publish;
    }

    [Fact]
    public void ScopeRemovesOnlyItsOwnSubscriptions()
    {
        var aggregator = new EventAggregator();
        IEventAggregatorScope scope = aggregator.CreateScope();
        Func<BaseEvent, Task> outside = _ => Task.CompletedTask;
        Func<BaseEvent, Task> insideA = _ => Task.CompletedTask;
        Func<OtherEvent, Task> insideB = _ => Task.CompletedTask;
        aggregator.AddSubscriber(outside);
        ISubscriptionToken? a = scope.AddSubscriber(insideA);
        scope.AddSubscriber(insideB);

        // Removed behind the scope's back: the scope still counts its token.
        aggregator.RemoveSubscriber(a);
        Assert.Equal(2, scope.SubscribersCount);
        // What remains is outside and insideB, since insideA was removed directly.
        Assert.Equal(2, aggregator.SubscribersCount);

        // Disposing has to cope with the token that is already gone, remove insideB and leave
        // outside in place, taking the aggregator from two to one.
        scope.Dispose();
        Assert.Equal(0, scope.SubscribersCount);
        Assert.Equal(1, aggregator.SubscribersCount);

        // The scope remains usable after Dispose and counts again from zero.
        scope.AddSubscriber(insideA);
        Assert.True(scope.RemoveSubscriber(insideA));
        Assert.False(scope.RemoveSubscriber(insideA));
        Assert.Equal(0, scope.SubscribersCount);
    }

    [Fact]
    public void NullSubscribersGiveNullTokensAndFalse()
    {
        var aggregator = new EventAggregator();

        // The casts in this test choose between overloads, since a bare null would not say which
        // one is meant.
        Assert.Null(aggregator.AddSubscriber<BaseEvent>((Func<BaseEvent, Task>)null!));
        Assert.False(aggregator.RemoveSubscriber((ISubscriptionToken?)null));
        Assert.False(aggregator.RemoveSubscriber((object)null!));
        Assert.Equal(0, aggregator.SubscribersCount);
    }
}

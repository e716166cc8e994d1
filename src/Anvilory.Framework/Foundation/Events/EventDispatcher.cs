namespace Anvilory.Framework.Foundation.Events;

/// <summary>The process-wide event aggregator through which modules notify each other. Any thread.</summary>
public static class EventDispatcher
{
    private static readonly EventAggregator eventAggregator = new();

    /// <summary>Publishes under the type argument T; the handlers' task is not waited for.</summary>
    public static void Dispatch<T>(T evt) => _ = eventAggregator.PublishEventAsync(evt);

    /// <summary>Every call makes a new subscription, even for the same action; only its token removes it.</summary>
    public static ISubscriptionToken Subscribe<T>(Action<T> action)
    {
        ArgumentNullException.ThrowIfNull(action);
        return eventAggregator.AddSubscriber<T>(evt =>
        {
            action(evt);
            return Task.CompletedTask;
        })!;
    }

    public static ISubscriptionToken? Subscribe<T>(Func<T, Task> function) => eventAggregator.AddSubscriber(function);

    public static bool Unsubscribe(ISubscriptionToken? token) => eventAggregator.RemoveSubscriber(token);
}

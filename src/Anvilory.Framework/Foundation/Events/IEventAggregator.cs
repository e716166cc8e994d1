namespace Anvilory.Framework.Foundation.Events;

/// <summary>Typed publish/subscribe; safe from any thread.</summary>
public interface IEventAggregator : ISubscribersCollection
{
    /// <summary>Starts every handler of T on the calling thread and returns a task that completes when all have.</summary>
    Task PublishEventAsync<T>(T evt);

    IEventAggregatorScope CreateScope();
}

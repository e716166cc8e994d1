namespace Anvilory.Framework.Foundation.Events;

/// <summary>Collects the subscriptions made through it and removes them all when disposed; usable again afterwards.</summary>
public interface IEventAggregatorScope : ISubscribersCollection, IDisposable
{
}

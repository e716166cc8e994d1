namespace Anvilory.Framework.Foundation.Events;

/// <summary>Handle of one subscription; removing it ends the subscription.</summary>
public interface ISubscriptionToken
{
}

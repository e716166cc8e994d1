namespace Anvilory.Framework.Foundation.Contracts.AbTests;

/// <summary>Marker of A/B test-data classes; the A/B service keys its data objects by their type.</summary>
public interface IAbTestData
{
}

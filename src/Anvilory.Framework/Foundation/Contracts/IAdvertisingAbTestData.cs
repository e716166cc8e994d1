namespace Anvilory.Framework.Foundation.Contracts;

/// <summary>Marker of A/B data read by the advertising manager.</summary>
public interface IAdvertisingAbTestData : IAbTestData
{
}

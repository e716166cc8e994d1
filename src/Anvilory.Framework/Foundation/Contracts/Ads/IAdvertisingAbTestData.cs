using Anvilory.Framework.Foundation.Contracts.AbTests;

namespace Anvilory.Framework.Foundation.Contracts.Ads;

/// <summary>Marker of A/B data read by the advertising manager.</summary>
public interface IAdvertisingAbTestData : IAbTestData
{
}

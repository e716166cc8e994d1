using Anvilory.Framework.Foundation.Contracts.AbTests;
using Anvilory.Game.Shell.AbTests;

namespace Anvilory.Game.Shell.Helpers;

/// <summary>The game's A/B records, or null while the A/B service is missing or not ready (readers then use their own default).</summary>
public static class AbTestServiceExtension
{
    public static AbTestData? GetAbTestData(this IAbTestService? service) => service is { IsReady: true } ? service.GetTestData<AbTestData>() : null;

    public static AdAbTestData? GetAdAbTestData(this IAbTestService? service) => service is { IsReady: true } ? service.GetTestData<AdAbTestData>() : null;
}

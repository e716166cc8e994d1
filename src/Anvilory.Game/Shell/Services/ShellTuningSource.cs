using Anvilory.Game.Core.Data;
using Anvilory.Game.Shell.AbTests;
using Anvilory.Game.Shell.Helpers;
using Anvilory.Game.Shell.Ua;
using FrameworkServices = Anvilory.Framework.Foundation.Container.Services;

namespace Anvilory.Game.Shell.Services;

/// <summary>The tuning source of the built hub: its UA service, and the A/B record once the A/B service is ready; main thread.</summary>
public sealed class ShellTuningSource(IUaService uaService) : ITuningSource
{
    public IUaService? UaService => uaService;

    public AbTestData? AbTestData => FrameworkServices.AbTestService.GetAbTestData();
}

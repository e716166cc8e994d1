using Anvilory.Framework.Foundation.Container;
using Anvilory.Game.Shell.AbTests;
using Anvilory.Game.Shell.Helpers;
using Anvilory.Game.Shell.Ua;

namespace Anvilory.Game.Core.Data;

/// <summary>The tuning source before the game's services exist: no UA overrides; the A/B record once the A/B service is ready.</summary>
public sealed class DefaultTuningSource : ITuningSource
{
    public static readonly DefaultTuningSource Instance = new();

    private DefaultTuningSource()
    {
    }

    public IUaService? UaService => null;

    public AbTestData? AbTestData => Services.AbTestService.GetAbTestData();
}

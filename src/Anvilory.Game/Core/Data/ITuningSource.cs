using Anvilory.Game.Shell.AbTests;
using Anvilory.Game.Shell.Ua;

namespace Anvilory.Game.Core.Data;

/// <summary>Where tuning getters find the UA overrides and the A/B record; read on the main thread on every getter call.</summary>
public interface ITuningSource
{
    /// <summary>The UA override service, or null while the game's services are not built (no overrides).</summary>
    IUaService? UaService { get; }

    /// <summary>The A/B record once the A/B service is ready; null before that or when none is registered (factor 1).</summary>
    AbTestData? AbTestData { get; }
}

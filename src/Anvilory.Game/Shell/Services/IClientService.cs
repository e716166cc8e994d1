using Anvilory.Game.Core;
using Anvilory.Game.Shell.Shop;

namespace Anvilory.Game.Shell.Services;

/// <summary>The shop scene's customer who orders and takes the sword; main thread.</summary>
public interface IClientService
{
    /// <summary>The current customer.</summary>
    ClientInfo ClientInfo { get; }

    /// <summary>The finished sword handed to the customer, or null.</summary>
    GameObject? Sword { get; set; }

    void PlayAnimation(ClientStateType state);

    void Destroy();

    void Skip();
}

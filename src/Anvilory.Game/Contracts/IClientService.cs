using Anvilory.Game.Core.Clients;
using Anvilory.Game.Shell.Shop;

namespace Anvilory.Game.Contracts;

/// <summary>The shop scene's customer who orders and takes the sword; main thread.</summary>
public interface IClientService
{
    /// <summary>The current customer.</summary>
    ClientInfo ClientInfo { get; }

    /// <summary>The shop scene, or null while a level runs.</summary>
    SceneShop? SceneShop { get; }

    /// <summary>The finished sword handed to the customer, or null.</summary>
    GameObject? Sword { get; set; }

    /// <summary>Moves the cut-scene to a step; the step requested last is ignored.</summary>
    void PlayAnimation(ClientStateType state);

    /// <summary>Destroys the shop scene with its customer.</summary>
    void Destroy();

    /// <summary>Ends the cut-scene at once and returns to the menu; only in the walking steps.</summary>
    void Skip();
}

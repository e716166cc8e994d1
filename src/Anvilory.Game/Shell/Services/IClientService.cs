using Anvilory.Game.Core;

namespace Anvilory.Game.Shell.Services;

/// <summary>The shop scene's customer who orders and takes the sword; main thread.</summary>
public interface IClientService
{
    /// <summary>The finished sword handed to the customer, or null.</summary>
    GameObject? Sword { get; set; }

    void PlayAnimation(ClientStateType state);

    void Destroy();

    void Skip();
}

using Anvilory.Game.Core;
using Anvilory.Game.Shell.Services;

namespace Anvilory.Game.Shell.Shop;

/// <summary>The customer service. For now it only remembers the step played: the shop scene does not exist yet.</summary>
public sealed class ClientServiceImpl : IClientService
{
    public ClientInfo ClientInfo { get; } = new();

    public GameObject? Sword { get; set; }

    /// <summary>The last step played; None before the first.</summary>
    public ClientStateType LastState { get; private set; }

    /// <summary>Ignored for the step played last.</summary>
    public void PlayAnimation(ClientStateType state)
    {
        if (state == LastState)
        {
            return;
        }

        // TODO: build the shop scene and stage the customer for the step once the shop scene exists.
        LastState = state;
        ClientInfo.ClientStateType = state;
    }

    public void Destroy()
    {
    }

    public void Skip()
    {
    }
}

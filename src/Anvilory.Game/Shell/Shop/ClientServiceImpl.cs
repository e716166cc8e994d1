using Anvilory.Game.Core;
using Anvilory.Game.Shell.Services;

namespace Anvilory.Game.Shell.Shop;

/// <summary>The customer service. For now there is no customer: the shop scene does not exist yet.</summary>
public sealed class ClientServiceImpl : IClientService
{
    public GameObject? Sword { get; set; }

    // TODO: stage the customer in the shop scene once it exists.
    public void PlayAnimation(ClientStateType state) => throw new NotSupportedException("The shop scene cannot be staged yet.");

    public void Destroy()
    {
    }

    public void Skip()
    {
    }
}

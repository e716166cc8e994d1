namespace Anvilory.Game.Core.Clients;

/// <summary>Operations on shop customers.</summary>
public static class ClientExtension
{
    /// <summary>True for the male customers; false for every other value, None and unknown numbers included.</summary>
    public static bool IsMan(this ClientType client) => client switch
    {
        ClientType.ManDefault or ClientType.ManMasked or ClientType.ManHorned
            or ClientType.ManAlien or ClientType.ManViking or ClientType.ManHunter => true,
        _ => false,
    };
}

using Anvilory.Game.Core.Clients;


namespace Anvilory.Game.Shell.Shop;

/// <summary>The current customer: who they are, the cut-scene step and the stars of the sword they get. Main thread.</summary>
public sealed class ClientInfo
{
    private const int BestVariants = 6;
    private const int GoodVariants = 4;
    private const int BadVariants = 5;

    private int bestId;
    private int goodId;
    private int badId;
    private ClientType lastClientType;

    /// <summary>Animation variant for a 3-star sword; wraps to 0 once it reaches the variants count.</summary>
    public int BestId
    {
        get => bestId >= BestVariants ? 0 : bestId;
        set => bestId = value;
    }

    public int GoodId
    {
        get => goodId >= GoodVariants ? 0 : goodId;
        set => goodId = value;
    }

    public int BadId
    {
        get => badId >= BadVariants ? 0 : badId;
        set => badId = value;
    }

    public ClientStateType ClientStateType { get; set; }

    public ClientType ClientType { get; set; }

    public int StarsCount { get; set; }

    public bool IsMan => ClientType.IsMan();

    /// <summary>A different customer type than the last one chosen, uniformly among the others.</summary>
    public void SetRandomSkin()
    {
        ClientType[] choices = [.. Enum.GetValues<ClientType>().Where(t => t != ClientType.None && t != lastClientType)];
        ClientType = choices[EngineRandom.Range(0, choices.Length)];
        lastClientType = ClientType;
    }
}

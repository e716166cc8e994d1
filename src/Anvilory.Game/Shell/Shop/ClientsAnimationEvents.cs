namespace Anvilory.Game.Shell.Shop;

/// <summary>Receives the customer animator's events on the animated model and hands them to its customer. Main thread.</summary>
public sealed class ClientsAnimationEvents : Behaviour
{
    [SerializeField] private Client? client;

    public Client? Client
    {
        get => client;
        set => client = value;
    }

    public void TurnLeftEnd()
    {
        if (client != null)
        {
            client.TurnLeftEnd();
        }
    }

    public void TurnRightEnd()
    {
        if (client != null)
        {
            client.TurnRightEnd();
        }
    }

    public void DropOnTheTable()
    {
        if (client != null)
        {
            client.DropOnTheTable();
        }
    }

    public void ThrowsOutSword()
    {
        if (client != null)
        {
            client.ThrowsOutSword();
        }
    }

    /// <summary>The next customer who gets a three-star sword plays the next best variant.</summary>
    public void BestEnd()
    {
        ClientInfo? info = Info;
        if (info != null)
        {
            info.BestId = info.BestId + 1;
        }
    }

    public void GoodEnd()
    {
        ClientInfo? info = Info;
        if (info != null)
        {
            info.GoodId = info.GoodId + 1;
        }
    }

    public void BadEnd()
    {
        ClientInfo? info = Info;
        if (info != null)
        {
            info.BadId = info.BadId + 1;
        }
    }

    // The clips move the model about; it stays pinned to the customer.
    protected override void Update() => Transform.LocalPosition = Vector3.Zero;

    private ClientInfo? Info => client != null ? client.ClientInfo : null;
}

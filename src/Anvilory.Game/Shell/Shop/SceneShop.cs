namespace Anvilory.Game.Shell.Shop;

/// <summary>The shop between levels: where customers stand and walk, where a sword lies on the table, and the door. Main thread.</summary>
public sealed class SceneShop : Behaviour
{
    public const string OpenTrigger = "Open";

    [SerializeField] private Transform? clientRoot;
    [SerializeField] private Transform? pointInShop;
    [SerializeField] private Transform? pointNearCashier;
    [SerializeField] private Transform? pointOutShop;
    [SerializeField] private Transform? tableSwordRoot;
    [SerializeField] private Transform? tablePoleRoot;
    [SerializeField] private Animator? doorAnimator;

    public Transform? ClientRoot => clientRoot;

    public Transform? PointInShop => pointInShop;

    public Transform? PointNearCashier => pointNearCashier;

    public Transform? PointOutShop => pointOutShop;

    public Transform? TableSwordRoot => tableSwordRoot;

    public Transform? TablePoleRoot => tablePoleRoot;

    public Animator? DoorAnimator => doorAnimator;

    /// <summary>Sets the places of a shop built in code.</summary>
    public void Configure(Transform clients, Transform inShop, Transform nearCashier, Transform outShop, Transform tableSword, Transform tablePole, Animator door)
    {
        clientRoot = clients;
        pointInShop = inShop;
        pointNearCashier = nearCashier;
        pointOutShop = outShop;
        tableSwordRoot = tableSword;
        tablePoleRoot = tablePole;
        doorAnimator = door;
    }

    public void OpenDoor()
    {
        if (doorAnimator != null)
        {
            doorAnimator.SetTrigger(OpenTrigger);
        }
    }
}

using Anvilory.Game.Contracts;
using Anvilory.Game.Core.Clients;
using Anvilory.Game.Core.Data;
using Anvilory.Game.Core.State;
using Anvilory.Game.Shell.Collections;
using Anvilory.Game.Shell.Services;

namespace Anvilory.Game.Shell.Shop;

/// <summary>
/// Stages the shop between levels: builds the shop, puts the right customer at the right point for each cut-scene step and
/// lets the player skip to the menu. Main thread.
/// </summary>
public sealed class ClientServiceImpl : IClientService
{
    /// <summary>Customers face the camera at the cashier.</summary>
    public static readonly Vector3 ClientRotation = new(0f, 180f, 0f);

    /// <summary>The sword a customer takes when no sword object was handed over; its blade part is tinted.</summary>
    public const string SwordStandInPath = "Prefabs/SceneShop/SceneShop_sword";
    public const string SwordStandInBladeName = "Blade";

    private readonly ICollectionsService collectionsService;
    private ClientStateType lasClientStateType;
    private Client? client;
    private SceneShop? sceneShop;

    public ClientServiceImpl(ICollectionsService collectionsService)
    {
        this.collectionsService = collectionsService;
    }

    public ClientInfo ClientInfo { get; } = new();

    public SceneShop? SceneShop => sceneShop;

    public GameObject? Sword { get; set; }

    /// <summary>The current customer, or null.</summary>
    public Client? Client => client;

    /// <summary>The last step requested; None before the first.</summary>
    public ClientStateType LastState => lasClientStateType;

    public void PlayAnimation(ClientStateType state)
    {
        if (state == lasClientStateType)
        {
            return;
        }

        lasClientStateType = state;
        EnsureShop();
        ClientInfo.ClientStateType = state;
        switch (state)
        {
            case ClientStateType.InShop:
                if (client == null)
                {
                    SetSkin();
                    CreateClient(sceneShop!.PointNearCashier);
                }

                break;
            case ClientStateType.GoToCashier:
                DestroyClient();
                SetSkin();
                CreateClient(sceneShop!.PointInShop);
                break;
            case ClientStateType.GoOutShopWin or ClientStateType.GoOutShopLose:
                if (client == null)
                {
                    CreateClient(sceneShop!.PointNearCashier);
                }

                if (state == ClientStateType.GoOutShopWin && Sword == null)
                {
                    Sword = CreateSwordPicture();
                }

                break;
        }

        if (client != null)
        {
            client.Transform.Rotation = Quat.Euler(ClientRotation);
            client.PlayAnimation();
        }
    }

    public void Destroy()
    {
        if (sceneShop != null)
        {
            EngineObject.Destroy(sceneShop.GameObject);
        }

        sceneShop = null;
        client = null;

        // The shop is gone: the next menu's InShop must build it again, even when InShop was the step asked last.
        lasClientStateType = ClientStateType.None;
    }

    public void Skip()
    {
        switch (ClientInfo.ClientStateType)
        {
            case ClientStateType.GoToCashier:
                break;
            case ClientStateType.GoOutShop or ClientStateType.GoOutShopWin or ClientStateType.GoOutShopLose:
                if (client != null)
                {
                    DestroyClient();
                    if (Sword != null)
                    {
                        EngineObject.Destroy(Sword);
                    }

                    Sword = null;
                }

                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(ClientInfo.ClientStateType), ClientInfo.ClientStateType, "Only a walking step can be skipped.");
        }

        this.SendAnalyticEventCutScene(true);
        ClientInfo.ClientStateType = ClientStateType.InShop;
        lasClientStateType = ClientStateType.InShop;

        // The menu's InShop request is now ignored: the next customer stands at the cashier before it comes.
        if (client == null && sceneShop != null)
        {
            SetSkin();
            CreateClient(sceneShop.PointNearCashier);
            client!.Transform.Rotation = Quat.Euler(ClientRotation);
            client.PlayAnimation();
        }

        GameManagerLink.SetGameState(GameStateType.Menu);
    }

    private void EnsureShop()
    {
        if (sceneShop != null)
        {
            return;
        }

        GameObject template = Resources.Load<GameObject>(Paths.Client.ShopRoot) ?? throw new InvalidOperationException("The shop template is missing.");
        IGameManagerLink? manager = GameManagerLink.Current;
        Transform? root = manager != null ? manager.GameRoot : null;
        GameObject shop = EngineObject.Instantiate(template, root);
        sceneShop = shop.GetComponent<SceneShop>() ?? throw new InvalidOperationException("The shop template has no shop.");
    }

    // The customer who ordered the selected sword.
    private void SetSkin()
    {
        if (collectionsService.SelectedCollectionPlace.TryGetSwordData(out CollectionSwordData? data) && data != null)
        {
            ClientInfo.ClientType = data.ClientType;
        }
    }

    private void CreateClient(Transform? point)
    {
        string path = Paths.Client.Get(ClientInfo.ClientType);
        GameObject template = Resources.Load<GameObject>(path) ?? throw new InvalidOperationException($"The customer template '{path}' is missing.");
        GameObject copy = EngineObject.Instantiate(template, sceneShop!.ClientRoot);
        client = copy.GetComponent<Client>() ?? throw new InvalidOperationException($"The customer template '{path}' has no customer.");
        client.Bind(this);
        if (point != null)
        {
            copy.Transform.Position = point.Position;
        }
    }

    // The level's blade is gone by now: the customer takes the shop's stand-in sword in the material's colour.
    private GameObject? CreateSwordPicture()
    {
        GameObject? template = Resources.Load<GameObject>(SwordStandInPath);
        if (template == null || !collectionsService.SelectedCollectionPlace.TryGetSwordData(out CollectionSwordData? data) || data == null)
        {
            return null;
        }

        GameObject sword = EngineObject.Instantiate(template, sceneShop!.Transform);
        Color color = data.GetMaterialAssetData(ServicesHub.Instance.PlayerDataService.SelectedSwordMaterial).CollectionIconColor;
        foreach (MeshRenderer blade in sword.GetComponentsInChildren<MeshRenderer>())
        {
            if (blade.GameObject.Name == SwordStandInBladeName)
            {
                blade.Material!.Color = color;
            }
        }

        sword.SetActive(false);
        return sword;
    }

    private void DestroyClient()
    {
        if (client != null)
        {
            EngineObject.Destroy(client.GameObject);
        }

        client = null;
    }
}

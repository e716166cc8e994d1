using Anvilory.Framework.UiKit.Look;
using Anvilory.Game.Contracts;
using Anvilory.Game.Core.Blade;
using Anvilory.Game.Core.Data;
using Anvilory.Game.Shell.Screens.Game;
using Anvilory.Game.Shell.Services;
using Anvilory.Game.Shell.Sounds;
using Anvilory.Game.Shell.Widgets;

namespace Anvilory.Game.Shell.Screens.Menu;

/// <summary>
/// The sword material upgrade: shows the price of the next material in the upgrade order in one of three looks
/// (affordable, too dear, no further material) and buys it. The stored material and money are the truth; the looks
/// follow them within a frame. Main thread.
/// </summary>
public sealed class SwordMaterialUpgradeButtonsController : Behaviour
{
    /// <summary>The price shown when no further material exists.</summary>
    public const int NoUpgradePrice = -1;

    // A tap on the upgrade the money does not cover: a sideways punch of the control, the price red meanwhile.
    public const float RefusalSeconds = 0.4f;
    public const float RefusalPunch = 24f;
    public const int RefusalVibrato = 8;

    [SerializeField]
    private GameObject? availableRoot;

    [SerializeField]
    private GameObject? unavailableRoot;

    [SerializeField]
    private GameObject? maxLevelRoot;

    [SerializeField]
    private Button? upgradeButton;

    [SerializeField]
    private Text[] upgradePriceLabels = [];

    [SerializeField]
    private Button? lockedButton;

    [SerializeField]
    private Text? lockedPriceLabel;

    [SerializeField]
    private Color lockedPriceColor;

    private ICurrencyService? currencyService;
    private IPlayerDataService? playerDataService;
    private SwordMaterialsData? swordMaterialsData;
    private int upgradePrice = NoUpgradePrice;
    private int moneyNow;
    private Action? upgradeHandler;
    private Action? refuseHandler;

    public int UpgradePrice => upgradePrice;

    public int MoneyNow => moneyNow;

    public Button? UpgradeButton => upgradeButton;

    /// <summary>Sets the parts of a control built in code.</summary>
    public void Configure(GameObject available, GameObject unavailable, GameObject maxLevel, Button button, params Text[] priceLabels)
    {
        availableRoot = available;
        unavailableRoot = unavailable;
        maxLevelRoot = maxLevel;
        upgradeButton = button;
        upgradePriceLabels = priceLabels ?? [];
    }

    /// <summary>The too-dear look's button and price: a tap on it shows the refusal.</summary>
    public void ConfigureRefusal(Button button, Text price)
    {
        lockedButton = button;
        lockedPriceLabel = price;
        lockedPriceColor = price.Color;
    }

    /// <summary>Shows that the money does not cover the upgrade: the too-dear look punches sideways with its price red.</summary>
    public void ShowRefusal()
    {
        Tweening.Kill(this, complete: true);
        if (unavailableRoot == null)
        {
            return;
        }

        if (lockedPriceLabel != null)
        {
            lockedPriceLabel.Color = UiLook.Danger;
        }

        unavailableRoot.Transform.DOPunchPosition(new Vector3(RefusalPunch, 0f, 0f), RefusalSeconds, RefusalVibrato)
            .SetTarget(this)
            .OnComplete(() =>
            {
                if (lockedPriceLabel != null)
                {
                    lockedPriceLabel.Color = lockedPriceColor;
                }
            });
    }

    /// <summary>Position of the player's selected material in the list; -1 when absent.</summary>
    public int GetSelectedMaterialIndex(IReadOnlyList<SwordMaterialType> list)
    {
        SwordMaterialType selected = PlayerData.SelectedSwordMaterial;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] == selected)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>The price of the material after the selected one; -1 at the last material or with an empty order.</summary>
    public int GetUpgradePrice()
    {
        IReadOnlyList<SwordMaterialType> order = Materials.UpgradeOrder;
        int i = GetSelectedMaterialIndex(order);
        return i >= order.Count - 1 ? NoUpgradePrice : Materials.GetSwordMaterial(order[i + 1]).MoneyPrice;
    }

    public void Refresh(int newUpgradePrice, int newMoneyNow)
    {
        upgradePrice = newUpgradePrice;
        moneyNow = newMoneyNow;
        bool exists = newUpgradePrice >= 0;
        SetActive(availableRoot, exists && newMoneyNow >= newUpgradePrice);
        SetActive(unavailableRoot, exists && newMoneyNow < newUpgradePrice);
        SetActive(maxLevelRoot, !exists);
        string price = MoneyFormat.GetString(newUpgradePrice);
        foreach (Text label in upgradePriceLabels)
        {
            if (label != null)
            {
                label.Value = price;
            }
        }
    }

    /// <summary>
    /// Buys the next material when one exists and the money covers it: the money is spent first, then the material
    /// changes, so a refused payment leaves the material as it was. Otherwise nothing changes.
    /// </summary>
    public bool Upgrade()
    {
        IReadOnlyList<SwordMaterialType> order = Materials.UpgradeOrder;
        int price = GetUpgradePrice();
        ICurrencyService currency = Currency;
        if (price < 0 || price > currency.GetMoney())
        {
            return false;
        }

        currency.SpendMoney(price);
        PlayerData.SelectedSwordMaterial = order[GetSelectedMaterialIndex(order) + 1];
        ServicesHub.Instance.PrefsService.Save();
        SoundsManager? player = SoundsManager.Instance;
        if (player != null)
        {
            player.Play(SoundsKeys.BuyItem);
        }

        return true;
    }

    protected override void Awake()
    {
        ServicesHub hub = ServicesHub.Instance;
        currencyService = hub.CurrencyService;
        playerDataService = hub.PlayerDataService;
        swordMaterialsData = DataHub.Instance.SwordMaterials;
        Refresh(GetUpgradePrice(), currencyService.GetMoney());
    }

    protected override void OnEnable()
    {
        upgradeHandler ??= () => Upgrade();
        refuseHandler ??= ShowRefusal;
        ScreenLayout.Listen(upgradeButton, upgradeHandler);
        ScreenLayout.Listen(lockedButton, refuseHandler);
    }

    protected override void OnDisable()
    {
        ScreenLayout.Unlisten(upgradeButton, upgradeHandler);
        ScreenLayout.Unlisten(lockedButton, refuseHandler);
        Tweening.Kill(this, complete: true);
    }

    protected override void Update()
    {
        int price = GetUpgradePrice();
        int money = Currency.GetMoney();
        if (price != upgradePrice || money != moneyNow)
        {
            Refresh(price, money);
        }
    }

    private static void SetActive(GameObject? go, bool active)
    {
        if (go != null && go.ActiveSelf != active)
        {
            go.SetActive(active);
        }
    }

    private ICurrencyService Currency => currencyService ??= ServicesHub.Instance.CurrencyService;

    private IPlayerDataService PlayerData => playerDataService ??= ServicesHub.Instance.PlayerDataService;

    private SwordMaterialsData Materials => swordMaterialsData ??= DataHub.Instance.SwordMaterials;
}

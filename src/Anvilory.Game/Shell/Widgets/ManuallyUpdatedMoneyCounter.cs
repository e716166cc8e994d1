using Anvilory.Game.Contracts;
using Anvilory.Game.Shell.Services;

namespace Anvilory.Game.Shell.Widgets;

/// <summary>A money label that changes only when told: through <see cref="Money"/> or <see cref="Refresh"/>. Main thread.</summary>
public sealed class ManuallyUpdatedMoneyCounter : Behaviour, IMutableMoneyCounter
{
    [SerializeField]
    private Text? moneyLabel;

    private ICurrencyService? currencyService;
    private int moneyAmount;

    public int Money
    {
        get => moneyAmount;
        set
        {
            moneyAmount = value;
            WriteLabel();
        }
    }

    /// <summary>Sets the label of a counter built in code.</summary>
    public void Configure(Text label) => moneyLabel = label;

    /// <summary>Shows the stored money again.</summary>
    public void Refresh()
    {
        currencyService ??= ServicesHub.Instance.CurrencyService;
        Money = currencyService.GetMoney();
    }

    protected override void Awake()
    {
        currencyService = ServicesHub.Instance.CurrencyService;
        Refresh();
    }

    private void WriteLabel()
    {
        if (moneyLabel != null)
        {
            moneyLabel.Value = MoneyFormat.GetString(moneyAmount);
        }
    }
}

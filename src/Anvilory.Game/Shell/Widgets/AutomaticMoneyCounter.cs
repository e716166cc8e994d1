using Anvilory.Game.Contracts;
using Anvilory.Game.Shell.Services;

namespace Anvilory.Game.Shell.Widgets;

/// <summary>
/// A money label that follows the currency service by itself: each change counts up (or down) over one second of
/// scaled time, from the last amount set, not from the value shown. Main thread.
/// </summary>
public sealed class AutomaticMoneyCounter : Behaviour
{
    public const float CountSeconds = 1f;

    [SerializeField]
    private Text? moneyLabel;

    private ICurrencyService? currencyService;
    private int savedAmount;

    /// <summary>Sets the label of a counter built in code.</summary>
    public void Configure(Text label) => moneyLabel = label;

    public void SetAmount(int newAmount, bool shouldAnimate)
    {
        Tweening.Kill(this);
        if (shouldAnimate)
        {
            int shown = savedAmount;
            Tweening.To(() => shown, v =>
                {
                    shown = v;
                    WriteLabel(v);
                }, newAmount, CountSeconds)
                .SetEase(Ease.Linear)
                .SetTarget(this);
        }
        else
        {
            WriteLabel(newAmount);
        }

        savedAmount = newAmount;
    }

    protected override void Awake()
    {
        currencyService = ServicesHub.Instance.CurrencyService;
        SetAmount(currencyService.GetMoney(), false);
    }

    protected override void Update()
    {
        if (currencyService == null)
        {
            return;
        }

        int money = currencyService.GetMoney();
        if (money != savedAmount)
        {
            SetAmount(money, true);
        }
    }

    protected override void OnDestroy() => Tweening.Kill(this);

    private void WriteLabel(int amount)
    {
        if (moneyLabel != null)
        {
            moneyLabel.Value = MoneyFormat.GetString(amount);
        }
    }
}

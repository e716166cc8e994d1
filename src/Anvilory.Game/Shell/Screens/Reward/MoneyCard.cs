using System.Globalization;

namespace Anvilory.Game.Shell.Screens.Reward;

/// <summary>The reward card of a money item: its amount fades in after the card's pop. Main thread.</summary>
public sealed class MoneyCard : Behaviour
{
    [SerializeField]
    private Text? quantityText;

    [SerializeField]
    private CanvasGroup? quantityTextCanvasGroup;

    public Text? QuantityText => quantityText;

    public CanvasGroup? QuantityTextCanvasGroup => quantityTextCanvasGroup;

    /// <summary>Sets the parts of a card built in code.</summary>
    public void Configure(Text quantity, CanvasGroup quantityGroup)
    {
        quantityText = quantity;
        quantityTextCanvasGroup = quantityGroup;
    }

    /// <summary>Writes the amount, hidden until <see cref="ShowQuantity"/>.</summary>
    public void SetQuantity(int quantity)
    {
        if (quantityTextCanvasGroup != null)
        {
            quantityTextCanvasGroup.Alpha = 0f;
        }

        if (quantityText != null)
        {
            quantityText.Value = quantity.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Fades the amount in over the delay, seconds of scaled time.</summary>
    public void ShowQuantity(float delay)
    {
        if (quantityTextCanvasGroup == null)
        {
            return;
        }

        CanvasGroup group = quantityTextCanvasGroup;
        Tweening.To(() => group.Alpha, a => group.Alpha = a, 1f, delay).SetEase(Ease.Linear).SetTarget(this);
    }

    protected override void OnDestroy() => Tweening.Kill(this);
}

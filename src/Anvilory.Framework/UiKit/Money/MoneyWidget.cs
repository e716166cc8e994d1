using Anvilory.Framework.Foundation.Contracts;
using Anvilory.Framework.Foundation.Util;
using Anvilory.Framework.UiKit.Popups;
using Anvilory.Framework.UiKit.Sound;

namespace Anvilory.Framework.UiKit.Money;

/// <summary>
/// The kit's soft-currency counter: a label that bounces when its value changes and a flight of coin copies that pop out
/// around a point and fly into the currency icon. Motion runs in unscaled time; tweens are aimed at the widget and die
/// with it. Main thread only.
/// </summary>
public sealed class MoneyWidget : Behaviour
{
    public const float BounceScale = 1.1f;
    public const float BounceHalfSeconds = 0.09f;

    [SerializeField]
    private Text? moneyText;

    [SerializeField]
    private Transform? bounceRoot;

    [SerializeField]
    private Image? currencyIcon;

    [SerializeField]
    private UiSoundPlayer? flightSoundPlayer;

    [SerializeField]
    private GameObject? visualMoneyPrefab;

    [SerializeField]
    private int visualMoneyCount = 10;

    [SerializeField]
    private float appearDuration = 0.5f;

    [SerializeField]
    private float flightDuration = 0.5f;

    [SerializeField]
    private float radiusAppearMoney = 0.65f;

    private IStatisticsManager? statisticsManager;
    private Tween? bounceTween;
    private Sequence? flightMoneySequence;

    // Coins of the running flight, removed when a new flight replaces it so none is left hanging on screen.
    private readonly List<GameObject> flyingCoins = [];

    public event Action? OnFlightStart;

    public event Action? OnFlightEnd;

    /// <summary>The shown amount; a label that is not a whole number reads as 0.</summary>
    public int MoneyCount
    {
        get => moneyText != null ? moneyText.Value.ParseInt(0) : 0;
        set
        {
            if (moneyText != null)
            {
                moneyText.Value = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
            }
        }
    }

    public Text? MoneyText => moneyText;

    public Transform? BounceRoot => bounceRoot;

    public Image? CurrencyIcon => currencyIcon;

    public int VisualMoneyCount
    {
        get => visualMoneyCount;
        set => visualMoneyCount = value;
    }

    public float AppearDuration => appearDuration;

    public float FlightDuration => flightDuration;

    /// <summary>Whether a bounce is running; values set meanwhile only change the text.</summary>
    public bool IsBouncing => bounceTween != null;

    /// <summary>Sets the template data of a widget built in code.</summary>
    public void Configure(Text? label, Transform? bounce, Image? icon, UiSoundPlayer? flightSound, GameObject? coinTemplate)
    {
        moneyText = label;
        bounceRoot = bounce;
        currencyIcon = icon;
        flightSoundPlayer = flightSound;
        visualMoneyPrefab = coinTemplate;
    }

    public void Initialize(int count) => MoneyCount = count;

    /// <summary>Shows the statistics service's soft currency; nothing without the service.</summary>
    public void Initialize()
    {
        IStatisticsManager? statistics = KitServiceLookup.Remember(ref statisticsManager);
        if (statistics != null)
        {
            MoneyCount = statistics.SoftCurrency;
        }
    }

    /// <summary>Shows the value and, unless a bounce is running, scales the bounce root up and back.</summary>
    public void SetValueWithBounce(int value)
    {
        MoneyCount = value;
        if (bounceTween != null || bounceRoot == null)
        {
            return;
        }

        Transform root = bounceRoot;
        bounceTween = root.DOScale(BounceScale, BounceHalfSeconds).SetEase(Ease.Linear).SetUpdate(true).SetTarget(this).OnComplete(() =>
            bounceTween = root.DOScale(1f, BounceHalfSeconds).SetEase(Ease.Linear).SetUpdate(true).SetTarget(this).OnComplete(() => bounceTween = null));
    }

    /// <summary>
    /// Flies <paramref name="count"/> coins (the template's number when not positive) from the world position of
    /// <paramref name="appearRoot"/> into the currency icon. A running flight is dropped without its end event. The shown
    /// amount does not change; callers update it from <see cref="OnFlightEnd"/>.
    /// </summary>
    public void CreateVisualMoney(Transform appearRoot, int count)
    {
        ArgumentNullException.ThrowIfNull(appearRoot);
        if (flightMoneySequence != null)
        {
            flightMoneySequence.Kill();
            DropFlyingCoins();
        }

        Sequence flight = Tweening.Sequence().SetUpdate(true).SetTarget(this);
        flightMoneySequence = flight;
        flight.AppendCallback(() => OnFlightStart?.Invoke());

        int coins = count > 0 ? count : visualMoneyCount;
        Vector3 start = appearRoot.Position;
        for (int i = 0; i < coins && visualMoneyPrefab != null; i++)
        {
            GameObject coin = EngineObject.Instantiate(visualMoneyPrefab, Transform);
            coin.SetActive(true);
            flyingCoins.Add(coin);
            if (coin.TryGetComponent(out Image image) && currencyIcon != null)
            {
                image.Sprite = currencyIcon.Sprite;
                image.RectTransform.SizeDelta = currencyIcon.RectTransform.Rect.Size;
            }

            coin.Transform.Position = start;
            coin.Transform.LocalScale = Vector3.Zero;
            Vector3 target = currencyIcon != null ? currencyIcon.Transform.Position : Transform.Position;
            Sequence coinFlight = Tweening.Sequence()
                .Append(coin.Transform.DOScale(1f, appearDuration).SetEase(Ease.OutQuart))
                .Join(coin.Transform.DOMove(start + radiusAppearMoney * EngineRandom.InsideUnitSphere, appearDuration).SetEase(Ease.OutQuart))
                .Append(coin.Transform.DOMove(target, flightDuration).SetEase(Ease.OutQuart).OnComplete(() =>
                {
                    flyingCoins.Remove(coin);
                    EngineObject.Destroy(coin);
                }));
            flight.Insert(0f, coinFlight);
        }

        flight.InsertCallback(appearDuration, () =>
        {
            if (flightSoundPlayer != null)
            {
                flightSoundPlayer.Play();
            }
        });
        flight.OnComplete(() =>
        {
            flightMoneySequence = null;
            OnFlightEnd?.Invoke();
        });
    }

    protected override void OnDestroy()
    {
        Tweening.Kill(this);
        bounceTween = null;
        flightMoneySequence = null;
    }

    private void DropFlyingCoins()
    {
        foreach (GameObject coin in flyingCoins)
        {
            if (coin != null)
            {
                EngineObject.Destroy(coin);
            }
        }

        flyingCoins.Clear();
    }
}

using Anvilory.Framework.UiKit.Progress;
using Anvilory.Framework.UiKit.Tweens;
using Anvilory.Game.Contracts;
using Anvilory.Game.Shell.Cut;
using Anvilory.Game.Shell.Rewards;
using Anvilory.Game.Shell.Services;
using Anvilory.Game.Shell.Sounds;

namespace Anvilory.Game.Core.Cut;

/// <summary>
/// The bar over a cut-stage object: shows its health ratio and, when the object is destroyed, pays its share of the
/// group's reward (the last bar pays the rest with every strike reward), fades and sends the coins. Main thread.
/// </summary>
public sealed class SliceableHealthBar : Behaviour
{
    /// <summary>Seconds of the fade after paying.</summary>
    public const float FadeSeconds = 0.3f;

    [SerializeField] private ProgressBar? progressBar;
    [SerializeField] private CanvasGroup? canvasGroup;

    private SliceableObject? sliceableObject;
    private float progress;
    private FlyingMoneyVfx? moneyVfx;
    private ICutService? cutService;
    private ICurrencyService? currencyService;

    public ProgressBar? ProgressBar
    {
        get => progressBar;
        set => progressBar = value;
    }

    public CanvasGroup? CanvasGroup
    {
        get => canvasGroup;
        set => canvasGroup = value;
    }

    public bool IsHidden { get; private set; }

    /// <summary>The ratio last shown.</summary>
    public float ShownProgress => progress;

    /// <summary>What a bar pays when it hides: an even share of the base reward, the last one the rest and all strike rewards.</summary>
    public static int GetPayout(int baseReward, int maxReward, int total, int alive)
    {
        int share = total > 0 ? baseReward / total : 0;
        return alive >= 2 ? share : maxReward - share * (total - 1);
    }

    /// <summary>Pays this bar's amount once, then fades and flies the coins.</summary>
    public void Hide()
    {
        if (IsHidden)
        {
            return;
        }

        SliceableHealthBarsRepository repository = SliceableHealthBarsRepository.Instance;
        int total = repository.Count;
        int alive = repository.Bars.Count(b => !b.IsHidden);
        int baseReward = cutService?.SliceableGroup?.BaseReward ?? 0;
        int max = cutService != null ? cutService.GetMaxRewardMoney() : 0;
        int amount = GetPayout(baseReward, max, total, alive);
        currencyService?.HoldMoney(amount);
        IsHidden = true;

        Tween fade = canvasGroup != null ? canvasGroup.DOFade(0f, FadeSeconds) : Tweening.Sequence().AppendInterval(FadeSeconds);
        fade.SetTarget(this).OnComplete(() =>
        {
            moneyVfx?.RunRewardFlight(amount, Transform.Position, null);
            SoundsManager? sounds = SoundsManager.InstanceIfExist;
            if (sounds != null)
            {
                sounds.Play(SoundsKeys.MoneyCollectFlying);
            }
        });
    }

    protected override void Awake()
    {
        SliceableHealthBarsRepository.Instance.Add(this);
        ServicesHub hub = ServicesHub.Instance;
        cutService = hub.CutService;
        currencyService = hub.CurrencyService;
        moneyVfx = new FlyingMoneyVfx(hub.LevelService, hub.CutService);
    }

    protected override void Start()
    {
        sliceableObject = GetComponentInParent<SliceableObject>(includeInactive: true);
        progress = sliceableObject != null ? sliceableObject.HealthRatio : 0f;
        Show();
    }

    protected override void Update()
    {
        if (sliceableObject == null)
        {
            return;
        }

        float ratio = sliceableObject.HealthRatio;
        if (Mathf.Approximately(ratio, progress))
        {
            return;
        }

        progress = ratio;
        Show();
        if (progress <= 0f && !IsHidden)
        {
            Hide();
        }
    }

    protected override void OnDestroy()
    {
        SliceableHealthBarsRepository.Instance.Remove(this);
        Tweening.Kill(this);
    }

    private void Show()
    {
        if (progressBar != null)
        {
            progressBar.Progress = progress;
        }
    }
}

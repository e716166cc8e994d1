namespace Anvilory.Game.Shell.Screens.Finishing;

/// <summary>A hint that slides up and down to show the drag, and fades away once the player starts dragging. Scaled time.</summary>
public sealed class DragHint : Behaviour
{
    public const float TravelPixels = 220f;
    public const float HalfPeriodSeconds = 0.8f;
    public const float FadeSeconds = 0.3f;

    [SerializeField]
    private RectTransform? mover;

    [SerializeField]
    private CanvasGroup? group;

    private bool dismissed;

    public bool IsDismissed => dismissed;

    public void Configure(RectTransform moving, CanvasGroup fading)
    {
        mover = moving;
        group = fading;
    }

    protected override void OnEnable()
    {
        if (mover == null)
        {
            return;
        }

        Tweening.Kill(this);
        RectTransform target = mover;
        Vector2 start = target.AnchoredPosition;
        Tweening.To(() => target.AnchoredPosition, p => target.AnchoredPosition = p, start + new Vector2(0f, TravelPixels), HalfPeriodSeconds)
            .SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetTarget(this);
    }

    protected override void Update()
    {
        if (dismissed || !Input.GetMouseButton(0))
        {
            return;
        }

        dismissed = true;
        Tweening.Kill(this);
        if (group != null)
        {
            CanvasGroup fading = group;
            Tweening.To(() => fading.Alpha, a => fading.Alpha = a, 0f, FadeSeconds).SetTarget(this).OnComplete(() => GameObject.SetActive(false));
        }
        else
        {
            GameObject.SetActive(false);
        }
    }

    protected override void OnDestroy() => Tweening.Kill(this);
}

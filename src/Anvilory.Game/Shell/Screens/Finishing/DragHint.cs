using Anvilory.Game.Core.Grinder;

namespace Anvilory.Game.Shell.Screens.Finishing;

/// <summary>
/// A hint that slides up and down to show the drag, and fades away once the player starts dragging, or, on the grinding
/// screen, once the grinder first bites into the blade. Scaled time.
/// </summary>
public sealed class DragHint : Behaviour
{
    public const float TravelPixels = 220f;
    public const float HalfPeriodSeconds = 0.8f;
    public const float FadeSeconds = 0.3f;

    [SerializeField]
    private RectTransform? mover;

    [SerializeField]
    private CanvasGroup? group;

    [SerializeField]
    private bool untilGrind;

    private bool dismissed;

    public bool IsDismissed => dismissed;

    /// <summary>The moving part, the group that fades, and whether to wait for the first grind rather than the first press.</summary>
    public void Configure(RectTransform moving, CanvasGroup fading, bool dismissOnGrind = false)
    {
        mover = moving;
        group = fading;
        untilGrind = dismissOnGrind;
    }

    protected override void OnEnable()
    {
        if (untilGrind)
        {
            GrinderMotion.OnSuccessfulDeform += OnGrind;
        }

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

    protected override void OnDisable() => GrinderMotion.OnSuccessfulDeform -= OnGrind;

    protected override void Update()
    {
        if (!untilGrind && Input.GetMouseButton(0))
        {
            Dismiss();
        }
    }

    private void OnGrind(GrinderMotion grinder, int bottomRow, int topRow) => Dismiss();

    private void Dismiss()
    {
        if (dismissed)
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

using Anvilory.Framework.UiKit.Items;
using Anvilory.Framework.UiKit.Tweens;

namespace Anvilory.Framework.UiKit.Look;

/// <summary>
/// The kit's code transition: the item fades in while its panel grows from <see cref="AppearScale"/> and slides in from
/// <see cref="SlideOffset"/>, and reverses on hide, over <see cref="Duration"/> unscaled seconds (so it plays while the game is paused).
/// Without a canvas group it completes at once. Main thread only.
/// </summary>
public sealed class UiPanelTransition : UiItemTransition
{
    [SerializeField]
    private CanvasGroup? canvasGroup;

    [SerializeField]
    private Transform? panel;

    [SerializeField]
    private float duration = UiLook.FadeSeconds;

    [SerializeField]
    private float appearScale = UiLook.PanelAppearScale;

    [SerializeField]
    private Vector2 slideOffset;

    [NonSerialized]
    private Vector3 restPosition;

    [NonSerialized]
    private bool hasRestPosition;

    public float Duration => duration;

    public float AppearScale => appearScale;

    public Vector2 SlideOffset => slideOffset;

    /// <summary>Sets the template data of a transition built in code.</summary>
    public void Configure(CanvasGroup? group, Transform? animatedPanel, float seconds, float startScale, Vector2 startOffset)
    {
        canvasGroup = group;
        panel = animatedPanel;
        duration = Math.Max(0f, seconds);
        appearScale = startScale;
        slideOffset = startOffset;
    }

    public override void PlayShowTransition()
    {
        Tweening.Kill(this);
        if (canvasGroup == null)
        {
            OnShown();
            return;
        }

        canvasGroup.Alpha = 0f;
        Sequence sequence = Tweening.Sequence().SetTarget(this).SetUpdate(true).Append(canvasGroup.DOFade(1f, duration));
        if (panel != null)
        {
            Vector3 rest = RestPosition();
            panel.LocalScale = new Vector3(appearScale, appearScale, 1f);
            panel.LocalPosition = rest + new Vector3(slideOffset, 0f);
            sequence.Join(panel.DOScale(Vector3.One, duration).SetEase(Ease.OutBack));
            sequence.Join(panel.DOLocalMove(rest, duration).SetEase(Ease.OutCubic));
        }

        sequence.OnComplete(OnShown);
    }

    public override void PlayHideTransition()
    {
        Tweening.Kill(this);
        if (canvasGroup == null)
        {
            OnHidden();
            return;
        }

        Sequence sequence = Tweening.Sequence().SetTarget(this).SetUpdate(true).Append(canvasGroup.DOFade(0f, duration));
        if (panel != null)
        {
            Vector3 rest = RestPosition();
            sequence.Join(panel.DOScale(new Vector3(appearScale, appearScale, 1f), duration).SetEase(Ease.InCubic));
            sequence.Join(panel.DOLocalMove(rest + new Vector3(slideOffset, 0f), duration).SetEase(Ease.InCubic));
        }

        sequence.OnComplete(() =>
        {
            if (panel != null)
            {
                panel.LocalScale = Vector3.One;
                panel.LocalPosition = RestPosition();
            }

            OnHidden();
        });
    }

    // An item parked in the middle of its animation does not finish it while inactive.
    protected override void OnDisable() => Tweening.Kill(this);

    protected override void OnDestroy() => Tweening.Kill(this);

    // The panel's placement in the template, taken before the first animation moves it.
    private Vector3 RestPosition()
    {
        if (!hasRestPosition && panel != null)
        {
            restPosition = panel.LocalPosition;
            hasRestPosition = true;
        }

        return restPosition;
    }
}

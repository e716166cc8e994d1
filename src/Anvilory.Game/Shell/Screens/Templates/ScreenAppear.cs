using Anvilory.Framework.UiKit.Tweens;

namespace Anvilory.Game.Shell.Screens.Templates;

/// <summary>Fades a screen in and slides its content up into place when it first shows. Scaled time; main thread.</summary>
public sealed class ScreenAppear : Behaviour
{
    public const float Seconds = 0.25f;
    public const float SlideDistance = 80f;

    [SerializeField]
    private CanvasGroup? group;

    [SerializeField]
    private RectTransform? content;

    /// <summary>Sets the parts of a screen built in code.</summary>
    public void Configure(CanvasGroup canvasGroup, RectTransform slidingContent)
    {
        group = canvasGroup;
        content = slidingContent;
    }

    protected override void Start()
    {
        if (group != null)
        {
            group.Alpha = 0f;
            group.DOFade(1f, Seconds).SetEase(Ease.OutCubic).SetTarget(this);
        }

        if (content != null)
        {
            Vector2 end = content.AnchoredPosition;
            content.AnchoredPosition = end - new Vector2(0f, SlideDistance);
            content.DOAnchorPos(end, Seconds).SetEase(Ease.OutCubic).SetTarget(this);
        }
    }

    protected override void OnDestroy() => Tweening.Kill(this);
}

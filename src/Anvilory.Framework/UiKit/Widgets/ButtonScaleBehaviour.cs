using Anvilory.Framework.UiKit.Look;

namespace Anvilory.Framework.UiKit.Widgets;

/// <summary>
/// Scales its object down while a pointer presses it and back on release or exit, each time from the current scale.
/// The two-component scales give width and height; depth follows width. Runs in unscaled time, so buttons answer while
/// the game is paused. Main thread only.
/// </summary>
public sealed class ButtonScaleBehaviour : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler
{
    [SerializeField]
    private Ease pointerDownEase = Ease.OutSine;

    [SerializeField]
    private float pointerDownDuration = UiLook.PressSeconds;

    [SerializeField]
    private Vector2 pointerDownScale = new(UiLook.PressScale);

    [SerializeField]
    private Ease pointerUpEase = Ease.OutElastic;

    [SerializeField]
    private float pointerUpDuration = UiLook.ReleaseSeconds;

    [SerializeField]
    private Vector2 pointerUpScale = Vector2.One;

    /// <summary>Sets the press and release motion of a button built in code.</summary>
    public void Configure(Vector2 downScale, float downSeconds, Ease downEase, Vector2 upScale, float upSeconds, Ease upEase)
    {
        pointerDownScale = downScale;
        pointerDownDuration = downSeconds;
        pointerDownEase = downEase;
        pointerUpScale = upScale;
        pointerUpDuration = upSeconds;
        pointerUpEase = upEase;
    }

    public void OnPointerDown(PointerEventData eventData) => ScaleTo(pointerDownScale, pointerDownDuration, pointerDownEase);

    public void OnPointerUp(PointerEventData eventData) => ScaleTo(pointerUpScale, pointerUpDuration, pointerUpEase);

    public void OnPointerExit(PointerEventData eventData) => ScaleTo(pointerUpScale, pointerUpDuration, pointerUpEase);

    protected override void OnDestroy() => Tweening.Kill(Transform);

    private void ScaleTo(Vector2 scale, float duration, Ease ease)
    {
        Tweening.Kill(Transform);
        Transform.DOScale(new Vector3(scale.X, scale.Y, scale.X), duration).SetEase(ease).SetUpdate(true);
    }
}

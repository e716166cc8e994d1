using Anvilory.Framework.UiKit.Tweens;

namespace Anvilory.Framework.UiKit.DynamicElements;

/// <summary>Fades the alpha of the target's canvas group; the group takes no input from the tween's creation until the fade completes.</summary>
public sealed class FadeAnimationTween : AnimationTween<float>
{
    private readonly CanvasGroup? canvasGroup;

    public FadeAnimationTween(TweenSettings settings)
        : base(settings)
    {
        canvasGroup = settings.target != null ? settings.target.GetComponent<CanvasGroup>() : null;
        if (canvasGroup != null)
        {
            targetValue = canvasGroup.Alpha;
        }
    }

    protected override float ConfiguredValue => settings.floatValue;

    protected override bool HasTarget => canvasGroup != null;

    protected override Tween MakeTween(float endValue, float duration)
    {
        CanvasGroup group = canvasGroup!;
        group.Interactable = false;
        return group.DOFade(endValue, duration).OnComplete(() => group.Interactable = true);
    }

    protected override void SetValue(float value) => canvasGroup!.Alpha = value;
}

namespace Anvilory.Framework.UiKit.Tweens;

/// <summary>
/// Tween shortcuts on UI elements: canvas-group alpha, graphic colour and alpha, anchored position. Each tween's target is
/// the element, so <c>Tweening.Kill(element)</c> stops it. Scaled time unless set otherwise. Main thread only.
/// </summary>
public static class UiTweenExtensions
{
    public static Tweener<float> DOFade(this CanvasGroup group, float endValue, float duration)
    {
        ArgumentNullException.ThrowIfNull(group);
        return Tweening.To(() => group.Alpha, a => group.Alpha = a, endValue, duration).SetTarget(group);
    }

    public static Tweener<float> DOFade(this Graphic graphic, float endValue, float duration)
    {
        ArgumentNullException.ThrowIfNull(graphic);
        return Tweening.ToAlpha(() => graphic.Color, c => graphic.Color = c, endValue, duration).SetTarget(graphic);
    }

    public static Tweener<Color> DOColor(this Graphic graphic, Color endValue, float duration)
    {
        ArgumentNullException.ThrowIfNull(graphic);
        return Tweening.To(() => graphic.Color, c => graphic.Color = c, endValue, duration).SetTarget(graphic);
    }

    public static Tweener<Vector2> DOAnchorPos(this RectTransform rect, Vector2 endValue, float duration)
    {
        ArgumentNullException.ThrowIfNull(rect);
        return Tweening.To(() => rect.AnchoredPosition, p => rect.AnchoredPosition = p, endValue, duration).SetTarget(rect);
    }
}

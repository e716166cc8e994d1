/*
 * Reads the image's colour once, at construction, as the captured end; the base class chooses
 * between it and the configured colour.
 */
using Anvilory.Framework.UiKit.Tweens;

namespace Anvilory.Framework.UiKit.DynamicElements;

/// <summary>Changes the colour of the target's UI image.</summary>
public sealed class ColorAnimationTween : AnimationTween<Color>
{
    private readonly Image? image;

    public ColorAnimationTween(TweenSettings settings)
        : base(settings)
    {
        image = settings.target != null ? settings.target.GetComponent<Image>() : null;
        if (image != null)
        {
            targetValue = image.Color;
        }
    }

    protected override Color ConfiguredValue => settings.colorValue;

    /// <summary>
    /// Both methods below dereference the image without a check, because the base class asks here
    /// before calling them.
    /// </summary>
    protected override bool HasTarget => image != null;

    protected override Tween MakeTween(Color endValue, float duration) => image!.DOColor(endValue, duration);

    protected override void SetValue(Color value) => image!.Color = value;
}

using Anvilory.Framework.UiKit.Tweens;

namespace Anvilory.Game.Shell.Widgets;

/// <summary>The full-screen fade between the game's screens: the image's alpha is the fade. Scaled time; main thread.</summary>
public sealed class FadeOverlay : Behaviour
{
    public const float FadeSeconds = 0.5f;

    [SerializeField]
    private Image? image;

    /// <summary>Sets the image of an overlay built in code.</summary>
    public void Configure(Image overlayImage) => image = overlayImage;

    public static float GetEndAlpha(bool isVisible) => isVisible ? 1f : 0f;

    public void SetVisibleImmediately(bool isVisible)
    {
        Tweening.Kill(this);
        Image target = RequireImage();
        SetAlpha(target, GetEndAlpha(isVisible));
        target.GameObject.SetActive(isVisible);
    }

    /// <summary>
    /// Starts from the opposite state and fades to the end state; the image is hidden at the end when fading out.
    /// Callers append their own steps to the returned sequence.
    /// </summary>
    public Sequence SetVisibleAnimated(bool isVisible)
    {
        Tweening.Kill(this);
        Image target = RequireImage();
        float endAlpha = GetEndAlpha(isVisible);
        SetAlpha(target, 1f - endAlpha);
        target.GameObject.SetActive(true);
        return Tweening.Sequence()
            .Append(target.DOFade(endAlpha, FadeSeconds))
            .AppendCallback(() => target.GameObject.SetActive(isVisible))
            .SetTarget(this);
    }

    protected override void OnDestroy() => Tweening.Kill(this);

    private static void SetAlpha(Image target, float alpha)
    {
        Color color = target.Color;
        color.A = alpha;
        target.Color = color;
    }

    private Image RequireImage() => image ?? throw new InvalidOperationException("The fade overlay has no image.");
}

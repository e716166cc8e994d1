using Anvilory.Framework.UiKit.Tweens;

namespace Anvilory.Framework.UiKit.Progress;

/// <summary>One level marker of a progress map; pops in after a delay (scaled time). Main thread only.</summary>
public sealed class ProgressMapItem : Behaviour
{
    private const float StartScaleY = 0.8f;
    private const float OvershootScaleY = 1.2f;
    private const float PopSeconds = 0.05f;
    private const float SettleSeconds = 0.025f;

    [SerializeField]
    private Image? iconImage;

    public Image? IconImage
    {
        get => iconImage;
        set => iconImage = value;
    }

    /// <summary>Shows the icon and plays the appear animation after <paramref name="animationDelay"/> seconds.</summary>
    public Sequence Initialize(Sprite? icon, float animationDelay)
    {
        if (iconImage != null)
        {
            iconImage.Sprite = icon;
        }

        Transform.LocalScale = Transform.LocalScale with { Y = StartScaleY };
        CanvasGroup group = GameObject.GetOrAddComponent<CanvasGroup>();
        group.Alpha = 0f;

        return Tweening.Sequence()
            .SetTarget(Transform)
            .AppendInterval(Math.Max(0f, animationDelay))
            .Append(Transform.DOScaleY(OvershootScaleY, PopSeconds))
            .Join(group.DOFade(1f, PopSeconds))
            .Append(Transform.DOScaleY(1f, SettleSeconds));
    }

    protected override void OnDestroy() => Tweening.Kill(Transform);
}

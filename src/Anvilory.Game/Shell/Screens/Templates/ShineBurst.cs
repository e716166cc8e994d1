namespace Anvilory.Game.Shell.Screens.Templates;

/// <summary>A flash that grows and fades once when enabled: the light of an opening chest. Scaled time; main thread.</summary>
public sealed class ShineBurst : Behaviour
{
    public const float Seconds = 0.7f;
    public const float FromScale = 0.4f;
    public const float ToScale = 1.8f;

    [SerializeField]
    private CanvasGroup? group;

    public void Configure(CanvasGroup canvasGroup) => group = canvasGroup;

    protected override void OnEnable()
    {
        Tweening.Kill(this);
        Transform.LocalScale = new Vector3(FromScale);
        Transform.DOScale(ToScale, Seconds).SetEase(Ease.OutCubic).SetTarget(this);
        if (group != null)
        {
            CanvasGroup g = group;
            g.Alpha = 1f;
            Tweening.To(() => g.Alpha, a => g.Alpha = a, 0f, Seconds).SetEase(Ease.InQuad).SetTarget(this);
        }
    }

    protected override void OnDestroy() => Tweening.Kill(this);
}

namespace Anvilory.Game.Shell.Screens.Templates;

/// <summary>Pops its object in when enabled, then breathes its scale up and down to draw the eye. Scaled time; main thread.</summary>
public sealed class PulseScale : Behaviour
{
    public const float PopSeconds = 0.25f;
    public const float PopFromScale = 0.6f;

    [SerializeField]
    private float pulseScale = 1.08f;

    [SerializeField]
    private float halfPeriodSeconds = 0.55f;

    /// <summary>Sets the pulse of an object built in code.</summary>
    public void Configure(float scale, float halfPeriod)
    {
        pulseScale = scale;
        halfPeriodSeconds = halfPeriod;
    }

    protected override void OnEnable()
    {
        Tweening.Kill(this);
        Transform.LocalScale = new Vector3(PopFromScale);
        Transform.DOScale(1f, PopSeconds).SetEase(Ease.OutBack).SetTarget(this).OnComplete(() =>
            Transform.DOScale(pulseScale, halfPeriodSeconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetTarget(this));
    }

    protected override void OnDisable()
    {
        Tweening.Kill(this);
        Transform.LocalScale = Vector3.One;
    }
}

namespace Anvilory.Game.Shell.Screens.Templates;

/// <summary>Pops its object in with an overshoot each time it is enabled, after its delay. Scaled time; main thread.</summary>
public sealed class PopIn : Behaviour
{
    public const float Seconds = 0.35f;

    [SerializeField]
    private float delaySeconds;

    public void Configure(float delay) => delaySeconds = delay;

    protected override void OnEnable()
    {
        Tweening.Kill(this);
        Transform.LocalScale = Vector3.Zero;
        Transform.DOScale(1f, Seconds).SetDelay(delaySeconds).SetEase(Ease.OutBack).SetTarget(this);
    }

    protected override void OnDisable()
    {
        Tweening.Kill(this);
        Transform.LocalScale = Vector3.One;
    }
}

namespace Anvilory.Game.Core.Grinder;

/// <summary>Spins the wheel faster while the player presses: the animator's speed eases between idle and pushing. Main thread.</summary>
public sealed class GrinderAnimator : Behaviour
{
    public const float IdleSpeed = 0.5f;
    public const float PushingSpeed = 2.0f;

    /// <summary>Seconds to change between the two speeds.</summary>
    public const float SpeedChangeDuration = 0.5f;

    [SerializeField]
    private Animator? grinderAnimator;

    private bool isPushing;

    public Animator? Animator
    {
        get => grinderAnimator;
        set => grinderAnimator = value;
    }

    protected override void Awake()
    {
        if (grinderAnimator != null)
        {
            grinderAnimator.Speed = IdleSpeed;
        }
    }

    protected override void Update()
    {
        bool pressed = Input.GetMouseButton(0);
        if (pressed == isPushing || grinderAnimator == null)
        {
            return;
        }

        isPushing = pressed;
        EaseSpeed(grinderAnimator, pressed ? PushingSpeed : IdleSpeed);
    }

    // Apart from Update: the lambdas' captured local would otherwise be allocated on every frame, change or not.
    private void EaseSpeed(Animator target, float speed)
    {
        Tweening.Kill(this);
        Tweening.To(() => target.Speed, v => target.Speed = v, speed, SpeedChangeDuration).SetTarget(this);
    }

    protected override void OnDestroy() => Tweening.Kill(this);
}

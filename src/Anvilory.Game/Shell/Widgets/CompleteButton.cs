using Anvilory.Framework.UiKit.Tweens;

namespace Anvilory.Game.Shell.Widgets;

/// <summary>
/// The "complete" button's entrance: from an enlarged, invisible start it settles to full size and fades in, then its
/// idle animation starts. Disabling it returns it to the start look. Scaled time; main thread.
/// </summary>
public sealed class CompleteButton : Behaviour
{
    public const float ShowDuration = 1.0f;
    public const float StartScale = 1.2f;

    [SerializeField]
    private Image[] buttonImages = [];

    [SerializeField]
    private Animator? animator;

    /// <summary>Sets the images and idle animation of a button built in code.</summary>
    public void Configure(Image[] images, Animator? idleAnimator)
    {
        buttonImages = images;
        animator = idleAnimator;
        SetStartLook();
    }

    protected override void Awake() => SetStartLook();

    protected override void OnEnable()
    {
        Sequence sequence = Tweening.Sequence()
            .Append(Transform.DOScale(1f, ShowDuration).SetEase(Ease.OutElastic))
            .SetTarget(this);
        foreach (Image image in buttonImages)
        {
            if (image != null)
            {
                sequence.Join(image.DOFade(1f, ShowDuration).SetEase(Ease.OutCubic));
            }
        }

        sequence.OnComplete(() =>
        {
            if (animator != null)
            {
                animator.Enabled = true;
            }
        });
    }

    protected override void OnDisable()
    {
        Tweening.Kill(this);
        SetStartLook();
    }

    protected override void OnDestroy() => Tweening.Kill(this);

    private void SetStartLook()
    {
        if (animator != null)
        {
            animator.Enabled = false;
        }

        Transform.LocalScale = new Vector3(StartScale);
        foreach (Image image in buttonImages)
        {
            if (image != null)
            {
                Color color = image.Color;
                color.A = 0f;
                image.Color = color;
            }
        }
    }
}

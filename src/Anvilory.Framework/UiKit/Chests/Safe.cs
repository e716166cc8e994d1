namespace Anvilory.Framework.UiKit.Chests;

/// <summary>
/// A chest's look: fires the animator triggers "Initialize" and "Open"; when a 2D chest skeleton is set it also plays
/// idle, then shake, open and the open idle. Main thread only.
/// </summary>
public class Safe : Behaviour
{
    public const string InitializeTrigger = "Initialize";
    public const string OpenTrigger = "Open";
    public const string IdleAnimation = "idle";
    public const string ShakeAnimation = "shake";
    public const string OpenAnimation = "open";
    public const string OpenIdleAnimation = "idle_open";

    public Animator? chestAnimator;

    /// <summary>Optional skeleton drawing of the chest.</summary>
    public SkeletonComponent? chestSkeleton;

    public void Initialize()
    {
        if (chestAnimator != null)
        {
            chestAnimator.SetTrigger(InitializeTrigger);
        }

        SkeletonAnimationState? state = SkeletonState();
        state?.SetAnimation(0, IdleAnimation, true);
    }

    public void Open()
    {
        if (chestAnimator != null)
        {
            chestAnimator.SetTrigger(OpenTrigger);
        }

        SkeletonAnimationState? state = SkeletonState();
        if (state != null)
        {
            state.SetAnimation(0, ShakeAnimation, false);
            state.AddAnimation(0, OpenAnimation, false);
            state.AddAnimation(0, OpenIdleAnimation, true);
        }
    }

    private SkeletonAnimationState? SkeletonState()
    {
        if (chestSkeleton == null)
        {
            return null;
        }

        if (!chestSkeleton.IsValid)
        {
            chestSkeleton.Initialize();
        }

        return chestSkeleton.AnimationState;
    }
}

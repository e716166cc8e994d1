/*
 * Keeps the lists of registered animators and legacy animations and advances them once per tick,
 * animators first. Install hooks Tick into the frame loop, and components add and remove
 * themselves as they are enabled and disabled. Each list is copied before it is walked, so
 * callbacks can change registration during a tick.
 */
namespace Anvilory.Engine.Animation;

/// <summary>Advances the enabled animators and legacy animations in the frame loop's animator phase.</summary>
internal static class AnimatorSystem
{
    private static readonly List<Animator> animators = new();
    private static readonly List<LegacyAnimation> animations = new();

    // Snapshots for the tick (an update may add or remove animators), reused from frame to frame.
    private static readonly List<Animator> animatorPass = new();
    private static readonly List<LegacyAnimation> animationPass = new();
    private static bool installed;

    /// <summary>
    /// The flag keeps a second call from subscribing Tick twice, which would advance everything
    /// double each frame.
    /// </summary>
    public static void Install()
    {
        if (installed)
        {
            return;
        }

        installed = true;
        EngineLoop.Subscribe(FramePhase.Animators, Tick);
        AnimatorControllerJson.RegisterLoader();
    }

    /// <summary>
    /// Empties the registrations but leaves the installed flag set, since the loop subscription
    /// stays in place.
    /// </summary>
    public static void Reset()
    {
        animators.Clear();
        animations.Clear();
    }

    public static void Add(Animator animator)
    {
        if (!animators.Contains(animator))
        {
            animators.Add(animator);
        }
    }

    public static void Remove(Animator animator) => animators.Remove(animator);

    public static void Add(LegacyAnimation animation)
    {
        if (!animations.Contains(animation))
        {
            animations.Add(animation);
        }
    }

    public static void Remove(LegacyAnimation animation) => animations.Remove(animation);

    private static void Tick()
    {
        animatorPass.Clear();
        animatorPass.AddRange(animators);
        foreach (Animator animator in animatorPass)
        {
            // Checked at its turn, because an earlier animator in this pass may have disabled this
            // one.
            if (animator.IsActiveAndEnabled)
            {
                animator.Update(animator.UpdateMode == AnimatorUpdateMode.UnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime);
            }
        }

        animatorPass.Clear();
        animationPass.Clear();
        // Copied only after the animators ran, so a legacy animation they enable is ticked in the
        // same frame.
        animationPass.AddRange(animations);
        foreach (LegacyAnimation animation in animationPass)
        {
            if (animation.IsActiveAndEnabled)
            {
                animation.Tick(Time.DeltaTime);
            }
        }

        animationPass.Clear();
    }
}

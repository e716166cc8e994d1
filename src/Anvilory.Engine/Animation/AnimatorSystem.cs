namespace Anvilory.Engine.Animation;

/// <summary>Advances the enabled animators and legacy animations in the frame loop's animator phase.</summary>
internal static class AnimatorSystem
{
    private static readonly List<Animator> animators = new();
    private static readonly List<LegacyAnimation> animations = new();
    private static bool installed;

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
        foreach (Animator animator in animators.ToArray())
        {
            if (animator.IsActiveAndEnabled)
            {
                animator.Update(animator.UpdateMode == AnimatorUpdateMode.UnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime);
            }
        }

        foreach (LegacyAnimation animation in animations.ToArray())
        {
            if (animation.IsActiveAndEnabled)
            {
                animation.Tick(Time.DeltaTime);
            }
        }
    }
}

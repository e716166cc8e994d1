namespace Anvilory.Engine.Tweens;

/// <summary>
/// Owns the playing top-level tweens and advances them: <see cref="Update"/> once per frame in the loop's tween phase,
/// <see cref="FixedUpdate"/> in each fixed step. Main thread only; process-wide, reset by <see cref="Reset"/>.
/// </summary>
public static class TweenManager
{
    // Tweens move before the physics simulation of the same fixed step.
    private const int FixedStepOrder = -100;

    private static readonly List<Tween> tweens = new();
    private static bool installed;

    /// <summary>Top-level tweens not yet killed.</summary>
    public static int ActiveCount
    {
        get
        {
            int count = 0;
            foreach (Tween tween in tweens)
            {
                if (tween.IsActive && tween.parent == null)
                {
                    count++;
                }
            }

            return count;
        }
    }

    /// <summary>Hooks the manager into the frame loop (once per process; the loop keeps its hooks across engine resets).</summary>
    public static void Install()
    {
        if (installed)
        {
            return;
        }

        installed = true;
        EngineLoop.Subscribe(FramePhase.Tweens, () => Update(Time.DeltaTime, Time.UnscaledDeltaTime));
        EngineLoop.Subscribe(FramePhase.Physics, () => FixedUpdate(Time.FixedDeltaTime), FixedStepOrder);
    }

    /// <summary>Advances tweens of <see cref="UpdateType.Normal"/> by the frame's scaled or unscaled delta (seconds).</summary>
    public static void Update(float scaledDeltaTime, float unscaledDeltaTime) =>
        Step(UpdateType.Normal, scaledDeltaTime, unscaledDeltaTime);

    /// <summary>Advances tweens of <see cref="UpdateType.Fixed"/> by one fixed step (seconds).</summary>
    public static void FixedUpdate(float fixedDeltaTime) => Step(UpdateType.Fixed, fixedDeltaTime, fixedDeltaTime);

    /// <summary>Drops every tween without callbacks (engine reset between scenes of tests).</summary>
    public static void Reset()
    {
        foreach (Tween tween in tweens.ToArray())
        {
            tween.KillNow(false);
        }

        tweens.Clear();
        Tweening.TimeScale = 1f;
        Tweening.DefaultEase = Tweening.StandardEase;
    }

    internal static void Add(Tween tween) => tweens.Add(tween);

    /// <summary>Whether a live, unfinished top-level tween has this target or id; allocates nothing (no callbacks run).</summary>
    internal static bool AnyRunning(object targetOrId, bool alsoCheckIfPlaying)
    {
        foreach (Tween tween in tweens)
        {
            if (tween.IsActive && tween.parent == null && tween.Matches(targetOrId) && !tween.IsComplete && (!alsoCheckIfPlaying || tween.IsPlaying))
            {
                return true;
            }
        }

        return false;
    }

    internal static IEnumerable<Tween> TopLevel()
    {
        // A copy: callbacks run while callers iterate may add and kill tweens.
        foreach (Tween tween in tweens.ToArray())
        {
            if (tween.IsActive && tween.parent == null)
            {
                yield return tween;
            }
        }
    }

    private static void Step(UpdateType type, float scaledDeltaTime, float unscaledDeltaTime)
    {
        float globalScale = Tweening.TimeScale;

        // Tweens created by callbacks during this pass wait for the next one.
        int count = tweens.Count;
        for (int i = 0; i < count; i++)
        {
            Tween tween = tweens[i];
            if (!tween.IsActive || tween.parent != null || tween.updateType != type)
            {
                continue;
            }

            try
            {
                tween.Advance((tween.unscaled ? unscaledDeltaTime : scaledDeltaTime) * globalScale);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                // A failing setter or callback ends its own tween, not the frame.
                Log.Exception(e);
                tween.KillNow(false);
            }
        }

        // Killed tweens and those since put into sequences leave here, after the pass.
        tweens.RemoveAll(t => !t.IsActive || t.parent != null);
    }
}

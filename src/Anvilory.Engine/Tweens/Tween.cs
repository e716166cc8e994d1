namespace Anvilory.Engine.Tweens;

/// <summary>
/// Base of tweeners and sequences: timing, loops, callbacks and control. Main thread only. A top-level tween is advanced by
/// <see cref="TweenManager"/> in its clock; a tween inside a sequence is driven by the sequence and cannot be controlled alone.
/// Times are in seconds of the tween's clock, after its own <see cref="TimeScale"/>.
/// </summary>
public abstract class Tween
{
    internal Sequence? parent;
    internal float delay;
    internal int loops = 1;
    internal LoopType loopType;
    internal UpdateType updateType;
    internal bool unscaled;
    internal bool autoKill = true;
    internal Ease ease;
    internal float easeOvershoot = float.NaN;
    internal float easePeriod = float.NaN;
    internal Func<float, float>? customEase;
    internal Action? onStart;
    internal Action? onUpdate;
    internal Action? onStepComplete;
    internal Action? onComplete;
    internal Action? onKill;

    // Set by shortcut tweens: the object whose property is driven; its destruction kills the tween quietly.
    internal object? boundObject;

    private bool started;
    private bool playing = true;
    private bool complete;
    private float delayElapsed;
    private float elapsed;

    protected Tween(Ease defaultEase)
    {
        ease = defaultEase;
    }

    /// <summary>Optional key for <see cref="Tweening.Kill"/> and friends, alongside <see cref="Target"/>.</summary>
    public object? Id { get; set; }

    /// <summary>The object this tween belongs to (any object); destroyed engine objects kill their tweens quietly.</summary>
    public object? Target { get; set; }

    /// <summary>Multiplies the clock of this tween (a sequence's scale applies to all it holds).</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>False once killed (a completed tween with auto-kill is killed).</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>Active, not paused and not complete (a delay that is running counts as playing).</summary>
    public bool IsPlaying => IsActive && playing && !complete;

    public bool IsComplete => complete;

    /// <summary>Inside a sequence, which alone controls it.</summary>
    public bool IsNested => parent != null;

    /// <summary>True once the delay has passed and the start values were taken.</summary>
    public bool HasStarted => started;

    /// <summary>Loop count; -1 loops without end.</summary>
    public int Loops => loops;

    public LoopType LoopType => loopType;

    public float Delay => delay;

    public UpdateType UpdateType => updateType;

    /// <summary>Whether the tween follows the unscaled clock (ignores the engine time scale).</summary>
    public bool IsUnscaled => unscaled;

    /// <summary>Loops finished so far.</summary>
    public int CompletedLoops => complete && loops > 0 ? loops : Split(elapsed).Loop;

    /// <summary>Length of one loop in seconds, without the delay.</summary>
    protected abstract float LoopDuration { get; }

    // Zero-length tweens complete at once whatever their loops.
    internal float FullDuration
    {
        get
        {
            float d = LoopDuration;
            if (d <= 0f)
            {
                return 0f;
            }

            return loops < 0 ? float.PositiveInfinity : d * loops;
        }
    }

    // The time a sequence reserves for this tween: its delay and all loops.
    internal float SequencedDuration => delay + FullDuration;

    /// <summary>Length in seconds without the delay: of all loops (infinite when endless) or of one.</summary>
    public float Duration(bool includeLoops = true) => includeLoops ? FullDuration : LoopDuration;

    /// <summary>Time played in seconds without the delay: in total, or within the current loop.</summary>
    public float Elapsed(bool includeLoops = true) => includeLoops ? elapsed : Split(elapsed).Position;

    /// <summary>Played fraction of the whole (or of the current loop), 0 to 1; 0 for an endless tween's whole.</summary>
    public float ElapsedPercentage(bool includeLoops = true)
    {
        float d = Duration(includeLoops);
        if (float.IsInfinity(d))
        {
            return 0f;
        }

        return d <= 0f ? (complete ? 1f : 0f) : Math.Clamp(Elapsed(includeLoops) / d, 0f, 1f);
    }

    /// <summary>Resumes a paused tween.</summary>
    public void Play()
    {
        if (CanControl(nameof(Play)))
        {
            playing = true;
        }
    }

    public void Pause()
    {
        if (CanControl(nameof(Pause)))
        {
            playing = false;
        }
    }

    public void TogglePause()
    {
        if (CanControl(nameof(TogglePause)))
        {
            playing = !playing;
        }
    }

    /// <summary>Goes back to the start values and plays again, from the delay when <paramref name="includeDelay"/>.</summary>
    public void Restart(bool includeDelay = true)
    {
        if (!CanControl(nameof(Restart)))
        {
            return;
        }

        if (started)
        {
            GotoElapsed(0f, false);
        }

        complete = false;
        if (includeDelay)
        {
            delayElapsed = 0f;
        }

        playing = true;
    }

    /// <summary>Goes back to the start values and pauses.</summary>
    public void Rewind(bool includeDelay = true)
    {
        Restart(includeDelay);
        playing = false;
    }

    /// <summary>Jumps to <paramref name="time"/> (seconds, loops included, delay excluded) without internal callbacks.</summary>
    public void Goto(float time, bool andPlay = false)
    {
        if (!CanControl(nameof(Goto)))
        {
            return;
        }

        delayElapsed = delay;
        bool done = GotoElapsed(Math.Max(0f, time), false);
        if (done)
        {
            Invoke(onComplete);
        }

        playing = andPlay && !complete;
        if (complete && autoKill)
        {
            Kill();
        }
    }

    /// <summary>
    /// Jumps to the end (of the current loop when endless) and runs the completion callback; the callbacks passed on the
    /// way (sequence callbacks, nested tweens' own) run only <paramref name="withCallbacks"/>. Killed afterwards with auto-kill.
    /// </summary>
    public void Complete(bool withCallbacks = false)
    {
        if (!CanControl(nameof(Complete)) || complete)
        {
            return;
        }

        delayElapsed = delay;
        float end = loops < 0 ? (Split(elapsed).Loop + 1) * LoopDuration : FullDuration;
        bool done = GotoElapsed(end, withCallbacks);
        if (!IsActive)
        {
            return;
        }

        if (!complete)
        {
            complete = true;
            done = true;
            if (withCallbacks)
            {
                Invoke(onComplete);
            }
        }

        if (done && !withCallbacks)
        {
            Invoke(onComplete);
        }

        playing = false;
        if (complete && autoKill)
        {
            Kill();
        }
    }

    /// <summary>Stops the tween for good; with <paramref name="complete"/> it first jumps to its end (see <see cref="Complete"/>).</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive)
        {
            return;
        }

        if (parent != null)
        {
            Log.Warning("TWEEN: a tween inside a sequence is killed with its sequence; Kill ignored");
            return;
        }

        if (complete)
        {
            Complete();
        }

        KillNow(true);
    }

    /// <summary>An iterator for routines: yields until the tween is complete or killed.</summary>
    public System.Collections.IEnumerator WaitForCompletion()
    {
        while (IsActive && !complete)
        {
            yield return null;
        }
    }

    internal void KillNow(bool callbacks)
    {
        if (!IsActive)
        {
            return;
        }

        IsActive = false;
        playing = false;
        if (callbacks)
        {
            Invoke(onKill);
        }

        OnKilled(callbacks);
    }

    internal bool IsBoundToDestroyed() => IsDestroyed(Target) || IsDestroyed(boundObject);

    internal bool Matches(object targetOrId) => Same(Target, targetOrId) || Same(Id, targetOrId);

    // Advances a top-level tween by its clock's delta.
    internal void Advance(float dt)
    {
        if (!IsActive || !playing || parent != null || complete)
        {
            return;
        }

        if (IsBoundToDestroyed())
        {
            KillNow(false);
            return;
        }

        dt = Math.Max(0f, dt * TimeScale);
        if (delayElapsed < delay)
        {
            delayElapsed += dt;
            if (delayElapsed < delay)
            {
                return;
            }

            dt = delayElapsed - delay;
            delayElapsed = delay;
        }

        GotoElapsed(elapsed + dt, true);
        if (IsActive && complete)
        {
            if (autoKill)
            {
                KillNow(true);
            }
            else
            {
                playing = false;
            }
        }
    }

    /// <summary>
    /// Moves the play head to <paramref name="target"/> (seconds from the end of the delay, all loops), taking start values first.
    /// Returns true when this call completed the tween.
    /// </summary>
    internal bool GotoElapsed(float target, bool callbacks)
    {
        float full = FullDuration;
        target = Math.Clamp(target, 0f, full);
        bool firstApply = !started;
        if (!started)
        {
            started = true;
            Startup();
            if (callbacks)
            {
                Invoke(onStart);
                if (!IsActive)
                {
                    return false;
                }
            }
        }

        float previous = elapsed;
        elapsed = target;
        var (newLoop, newPos) = Split(target);
        if (firstApply || target >= previous)
        {
            var (prevLoop, prevPos) = firstApply ? (0, 0f) : Split(previous);
            bool loopStart = firstApply;
            if (newLoop - prevLoop > 2)
            {
                // A huge step over many short loops plays only the last two.
                prevLoop = newLoop - 1;
                prevPos = 0f;
                loopStart = true;
            }

            for (int loop = prevLoop; loop <= newLoop; loop++)
            {
                float from = loop == prevLoop ? prevPos : 0f;
                float to = loop == newLoop ? newPos : LoopDuration;
                ApplyLoop(loop, from, to, loop == prevLoop ? loopStart : true, callbacks);
                if (!IsActive)
                {
                    return false;
                }

                if (loop < newLoop && callbacks)
                {
                    Invoke(onStepComplete);
                }
            }
        }
        else
        {
            var (prevLoop, prevPos) = Split(previous);
            ApplyLoop(newLoop, prevLoop == newLoop ? prevPos : LoopDuration, newPos, false, false);
        }

        if (callbacks)
        {
            Invoke(onUpdate);
            if (!IsActive)
            {
                return false;
            }
        }

        bool reachedEnd = !float.IsInfinity(full) && target >= full;
        if (reachedEnd && !complete)
        {
            complete = true;
            if (callbacks)
            {
                Invoke(onStepComplete);
                Invoke(onComplete);
            }

            return true;
        }

        if (!reachedEnd)
        {
            complete = false;
        }

        return false;
    }

    /// <summary>Takes the start values; runs once, when the tween first plays.</summary>
    protected abstract void Startup();

    /// <summary>
    /// Shows the tween between two points of one loop's timeline (already mirrored for backward Yoyo loops). <paramref name="rewind"/>
    /// is set when a Restart loop begins again; <paramref name="includeStart"/> when a callback at <paramref name="from"/> is due too.
    /// </summary>
    protected abstract void ApplyTimeline(int loop, float from, float to, bool reversed, bool includeStart, bool rewind, bool callbacks);

    /// <summary>Called once when killed, after the kill callback.</summary>
    protected virtual void OnKilled(bool callbacks)
    {
    }

    /// <summary>Progress of the tween's ease at normalized time <paramref name="t"/>.</summary>
    protected float EaseAt(float t)
    {
        if (ease == Ease.CustomCurve && customEase != null)
        {
            return customEase(Math.Clamp(t, 0f, 1f));
        }

        return EaseFunctions.Evaluate(ease, t, easeOvershoot, easePeriod);
    }

    internal static void Invoke(Action? callback) => callback?.Invoke();

    internal void AssertNotStarted(string what)
    {
        if (started)
        {
            throw new InvalidOperationException($"Cannot change {what} of a tween that has already started.");
        }
    }

    // Engine objects match by reference: their equality treats every destroyed object as null, so as equal to each other.
    private static bool Same(object? a, object b) => a is EngineObject || b is EngineObject ? ReferenceEquals(a, b) : Equals(a, b);

    private static bool IsDestroyed(object? o) => o is EngineObject engineObject && engineObject.IsDestroyed;

    private bool CanControl(string operation)
    {
        if (!IsActive)
        {
            return false;
        }

        if (parent != null)
        {
            Log.Warning($"TWEEN: a tween inside a sequence is controlled by its sequence; {operation} ignored");
            return false;
        }

        return true;
    }

    private void ApplyLoop(int loop, float from, float to, bool loopStart, bool callbacks)
    {
        float d = LoopDuration;
        bool reversed = loopType == LoopType.Yoyo && loop % 2 == 1;
        float a = reversed ? d - from : from;
        float b = reversed ? d - to : to;
        bool includeStart = loopStart && (loop == 0 || loopType != LoopType.Yoyo);
        bool rewind = loopStart && loop > 0 && loopType != LoopType.Yoyo;
        ApplyTimeline(loop, a, b, reversed, includeStart, rewind, callbacks);
    }

    private (int Loop, float Position) Split(float t)
    {
        float d = LoopDuration;
        if (d <= 0f)
        {
            return (loops > 0 ? loops - 1 : 0, 0f);
        }

        if (loops > 0 && t >= d * loops)
        {
            return (loops - 1, d);
        }

        int loop = (int)MathF.Floor(t / d);
        float position = t - loop * d;
        if (position >= d)
        {
            loop++;
            position -= d;
        }

        // A play head exactly on a loop boundary shows the end of the loop just played.
        if (position <= 0f && loop > 0)
        {
            return (loop - 1, d);
        }

        return (loop, Math.Max(0f, position));
    }
}

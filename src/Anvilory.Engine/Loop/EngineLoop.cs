namespace Anvilory.Engine.Loop;

/// <summary>
/// The frame loop. <see cref="RunFrame"/> is called once per frame on the main thread by the desktop program or the headless host.
/// Engine areas plug in with <see cref="Subscribe"/> at a <see cref="FramePhase"/>.
/// </summary>
public static class EngineLoop
{
    /// <summary>Most fixed steps run in one frame; the accumulator drops the rest so a hitch cannot snowball.</summary>
    public const int MaxFixedStepsPerFrame = 8;

    private static readonly List<Hook>[] hooks = CreateHookLists();
    private static readonly List<Hook>[] added = CreateHookLists();
    private static readonly bool[] running = new bool[hooks.Length];
    private static double fixedAccumulator;

    /// <summary>True while <see cref="RunFrame"/> runs (structural changes such as scene loads are then deferred).</summary>
    public static bool InFrame { get; private set; }

    /// <summary>Called at the start of every frame before input is read (the backend pumps window events here).</summary>
    public static event Action? BeforeInput;

    /// <summary>Runs one frame of <paramref name="deltaSeconds"/> real seconds.</summary>
    public static void RunFrame(float deltaSeconds)
    {
        if (InFrame)
        {
            throw new InvalidOperationException("RunFrame is not re-entrant.");
        }

        if (MainThread.Context is { } context)
        {
            if (!MainThread.IsMainThread)
            {
                throw new InvalidOperationException("RunFrame must be called on the engine's main thread.");
            }

            // Test runners swap the context between calls; frames always run under the engine's own.
            if (SynchronizationContext.Current != context)
            {
                SynchronizationContext.SetSynchronizationContext(context);
            }
        }

        InFrame = true;
        try
        {
            // Platform events and input.
            BeforeInput?.Invoke();
            RunHooks(FramePhase.PlatformEvents);
            Time.BeginFrame(deltaSeconds);
            EngineServices.BeginFrame(Time.UnscaledDeltaTime);

            // Fixed steps: scaled time, capped so a long frame cannot cause a spiral of steps.
            RunFixedSteps();

            // UI pointer routing and other pre-update systems.
            RunHooks(FramePhase.EarlyUpdate);

            // Start for new behaviours, then Update.
            World.RunStarts();
            World.RunUpdate();

            // Routines resume after Update.
            RoutineRunner.Tick(endOfFrame: false);

            // Awaited continuations and posts from other threads.
            MainThread.Pump();

            // Tweens, then animators.
            RunHooks(FramePhase.Tweens);
            RunHooks(FramePhase.Animators);

            // Late update sees the frame's final positions.
            World.RunLateUpdate();
            RunHooks(FramePhase.PostLateUpdate);

            // UI layout and draw list, once, from the frame's final state.
            RunHooks(FramePhase.UiLayout);

            // Immediate GUI, then rendering; neither changes game state.
            RunHooks(FramePhase.ImmediateGui);
            RunHooks(FramePhase.Render);

            // End of frame: waiters, deferred destroys, pending scene load, periodic saves.
            RoutineRunner.Tick(endOfFrame: true);
            RunHooks(FramePhase.EndOfFrame);
            World.ApplyDestroys();
            SceneManager.ApplyPendingLoad();
            World.ApplyDestroys();
            EngineServices.EndFrame();
        }
        finally
        {
            InFrame = false;
        }
    }

    private static void RunFixedSteps()
    {
        float step = Time.FixedDeltaTime;
        if (step <= 0f)
        {
            return;
        }

        fixedAccumulator += Time.DeltaTime;
        int steps = 0;
        while (fixedAccumulator >= step - 1e-7 && steps < MaxFixedStepsPerFrame)
        {
            fixedAccumulator -= step;
            steps++;
            Time.FixedTimeAsDouble += step;
            Time.InFixedStep = true;
            try
            {
                World.RunStarts();
                World.RunFixedUpdate();
                RunHooks(FramePhase.Physics);
            }
            finally
            {
                Time.InFixedStep = false;
            }
        }

        if (steps == MaxFixedStepsPerFrame && fixedAccumulator > step)
        {
            fixedAccumulator = 0;
        }
    }

    /// <summary>Adds a callback at a phase of every frame (lower order runs first); dispose the result to remove it.</summary>
    public static IDisposable Subscribe(FramePhase phase, Action callback, int order = 0)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var hook = new Hook(phase, callback, order);

        // A hook added while its phase runs joins after the pass, as if it had been added after the frame.
        if (running[(int)phase])
        {
            added[(int)phase].Add(hook);
        }
        else
        {
            Insert(hooks[(int)phase], hook);
        }

        return hook;
    }

    // Walks the list in place (no copy per frame); removals during the pass only mark, and are swept after it.
    private static void RunHooks(FramePhase phase)
    {
        int p = (int)phase;
        List<Hook> list = hooks[p];
        if (list.Count == 0)
        {
            return;
        }

        running[p] = true;
        try
        {
            for (int i = 0; i < list.Count; i++)
            {
                Hook h = list[i];
                if (h.Removed)
                {
                    continue;
                }

                try
                {
                    h.Callback();
                }
                catch (Exception e)
                {
                    Log.Exception(e);
                }
            }
        }
        finally
        {
            running[p] = false;
            list.RemoveAll(h => h.Removed);
            foreach (Hook h in added[p])
            {
                if (!h.Removed)
                {
                    Insert(list, h);
                }
            }

            added[p].Clear();
        }
    }

    private static void Insert(List<Hook> list, Hook hook)
    {
        int index = list.FindIndex(h => h.Order > hook.Order);
        list.Insert(index < 0 ? list.Count : index, hook);
    }

    private static List<Hook>[] CreateHookLists()
    {
        var lists = new List<Hook>[Enum.GetValues<FramePhase>().Length];
        for (int i = 0; i < lists.Length; i++)
        {
            lists[i] = new List<Hook>();
        }

        return lists;
    }

    internal static void Reset()
    {
        fixedAccumulator = 0;
        InFrame = false;
        BeforeInput = null;
    }

    private sealed class Hook : IDisposable
    {
        public Hook(FramePhase phase, Action callback, int order)
        {
            Phase = phase;
            Callback = callback;
            Order = order;
        }

        public FramePhase Phase { get; }

        public Action Callback { get; }

        public int Order { get; }

        public bool Removed { get; private set; }

        public void Dispose()
        {
            if (!Removed)
            {
                Removed = true;
                if (!running[(int)Phase])
                {
                    hooks[(int)Phase].Remove(this);
                }
            }
        }
    }
}

namespace Anvilory.Engine.Loop;

/// <summary>Starts and resets the whole engine state (objects, clocks, input, preferences, application). Main thread only.</summary>
public static class EngineRuntime
{
    /// <summary>
    /// Raised at the start of <see cref="Reset"/> (test hosts reset between tests), before engine objects go, so that
    /// layers above can drop their own process-wide state.
    /// </summary>
    public static event Action? Resetting;

    /// <summary>True between <see cref="Start"/> and <see cref="Reset"/>.</summary>
    public static bool IsRunning { get; private set; }

    /// <summary>
    /// Makes the calling thread the main thread and connects application events to the behaviours. Called by
    /// <see cref="Startup.Run"/>, once before the first frame.
    /// </summary>
    internal static void Start()
    {
        MainThread.Install();
        Application.FocusChanged += World.BroadcastFocus;
        Application.PauseChanged += World.BroadcastPause;
        Application.Quitting += World.BroadcastQuit;
        Tweens.TweenManager.Install();
        Animation.AnimatorSystem.Install();
        IsRunning = true;
    }

    /// <summary>Destroys every object and returns every engine service to its state at process start (registered scenes and templates stay).</summary>
    public static void Reset()
    {
        Resetting?.Invoke();
        Tweens.TweenManager.Reset();
        Animation.AnimatorSystem.Reset();
        World.Reset();
        Physics.PhysicsWorld.Reset();
        Rendering.Light.ResetAmbient();
        SceneManager.Reset();
        RoutineRunner.Reset();
        EngineLoop.Reset();
        Time.Reset();
        EngineClock.Use(null);
        Resources.Reset();
        Input.Input.Reset();
        PlayerPrefs.Reset();
        Application.Reset();
        Screen.Reset();
        SystemInfo.Reset();
        MainThread.Reset();
        IsRunning = false;
    }
}

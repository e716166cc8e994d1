namespace Anvilory.Engine.Loop;

/// <summary>
/// The engine clocks, advanced once per frame by <see cref="EngineLoop"/>. Scaled time follows <see cref="TimeScale"/>
/// (0 freezes it); unscaled and realtime clocks do not. Headless, "realtime" is the sum of the frames' unscaled steps, so tests are deterministic.
/// Inside FixedUpdate, <see cref="DeltaTime"/> is the fixed step.
/// </summary>
public static class Time
{
    /// <summary>Default fixed physics step in seconds.</summary>
    public const float DefaultFixedDeltaTime = 0.02f;

    /// <summary>Longest frame step the clocks accept; a longer hitch is cut to this.</summary>
    public const float DefaultMaximumDeltaTime = 1f / 3f;

    private static float timeScale = 1f;
    private static float frameDelta;

    /// <summary>Scaled seconds of the current frame (the fixed step while in FixedUpdate).</summary>
    public static float DeltaTime => InFixedStep ? FixedDeltaTime : frameDelta;

    public static float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since start (the fixed-step time while in FixedUpdate).</summary>
    public static float ScaledTime => (float)(InFixedStep ? FixedTimeAsDouble : ScaledTimeAsDouble);

    public static double ScaledTimeAsDouble { get; private set; }

    public static float UnscaledTime => (float)UnscaledTimeAsDouble;

    public static double UnscaledTimeAsDouble { get; private set; }

    public static float RealtimeSinceStartup => (float)RealtimeSinceStartupAsDouble;

    public static double RealtimeSinceStartupAsDouble { get; private set; }

    /// <summary>Multiplier of scaled time; 0 freezes scaled clocks, fixed steps and scaled waits. Negative values are refused.</summary>
    public static float TimeScale
    {
        get => timeScale;
        set
        {
            if (value < 0f || float.IsNaN(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), "Time scale must be zero or positive.");
            }

            timeScale = value;
        }
    }

    public static float FixedDeltaTime { get; set; } = DefaultFixedDeltaTime;

    public static float FixedTime => (float)FixedTimeAsDouble;

    public static double FixedTimeAsDouble { get; internal set; }

    public static float MaximumDeltaTime { get; set; } = DefaultMaximumDeltaTime;

    /// <summary>Frames begun since start; the first frame is 1.</summary>
    public static int FrameCount { get; private set; }

    /// <summary>True while FixedUpdate and the physics step run.</summary>
    public static bool InFixedStep { get; internal set; }

    internal static void BeginFrame(float realDelta)
    {
        float unscaled = Math.Clamp(realDelta, 0f, MaximumDeltaTime);
        FrameCount++;
        UnscaledDeltaTime = unscaled;
        frameDelta = unscaled * timeScale;
        UnscaledTimeAsDouble += unscaled;
        RealtimeSinceStartupAsDouble += Math.Max(0f, realDelta);
        ScaledTimeAsDouble += frameDelta;
    }

    internal static void Reset()
    {
        timeScale = 1f;
        frameDelta = 0f;
        UnscaledDeltaTime = 0f;
        ScaledTimeAsDouble = 0;
        UnscaledTimeAsDouble = 0;
        RealtimeSinceStartupAsDouble = 0;
        FixedTimeAsDouble = 0;
        FixedDeltaTime = DefaultFixedDeltaTime;
        MaximumDeltaTime = DefaultMaximumDeltaTime;
        FrameCount = 0;
        InFixedStep = false;
    }
}

namespace Anvilory.Engine.Loop;

/// <summary>Settings of a <see cref="HeadlessHost"/>.</summary>
public sealed record HeadlessOptions
{
    /// <summary>Seconds per frame; 1/60 by default.</summary>
    public float FrameTime { get; init; } = 1f / 60f;

    /// <summary>Data folder to use; null makes a fresh temporary one that is deleted on dispose.</summary>
    public string? DataFolder { get; init; }

    /// <summary>Also run the layers' load-time hooks, as the program does before its first scene.</summary>
    public bool RunLoadTimeHooks { get; init; }

    /// <summary>Start-up layers, lowest first; null takes <see cref="HeadlessHost.DefaultLayers"/>.</summary>
    public IReadOnlyList<StartupLayer>? Layers { get; init; }

    /// <summary>The application's identity; null takes <see cref="HeadlessHost.DefaultIdentity"/>.</summary>
    public AppIdentity? Identity { get; init; }

    public int ScreenWidth { get; init; } = 540;

    public int ScreenHeight { get; init; } = 960;

    /// <summary>Seed of the engine random; null leaves the default seed.</summary>
    public int? Seed { get; init; }

    /// <summary>Content folder (with Resources/); null keeps "content" beside the test assembly.</summary>
    public string? ContentRoot { get; init; }

    /// <summary>Where the frames' clock (<see cref="EngineClock"/>) starts; null keeps the system clock.</summary>
    public DateTimeOffset? ClockStart { get; init; } = EngineClock.DefaultStart;
}

/// <summary>
/// Runs the engine without a window on a fixed time step, for tests: <c>using var host = HeadlessHost.Start();</c>.
/// Starting resets every engine state; disposing resets it again and deletes the temporary data folder.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    private readonly bool ownsDataFolder;
    private bool disposed;

    private HeadlessHost(HeadlessOptions options)
    {
        Options = options;
        EngineRuntime.Reset();
        ownsDataFolder = options.DataFolder == null;
        DataFolder = options.DataFolder ?? Path.Combine(Path.GetTempPath(), "anvilory-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataFolder);
        Screen.SetResolution(options.ScreenWidth, options.ScreenHeight);
        if (options.ContentRoot != null)
        {
            Resources.ContentRoot = options.ContentRoot;
        }

        Startup.Run(
            new EngineOptions { DataFolder = DataFolder, Seed = options.Seed, Identity = options.Identity ?? DefaultIdentity, RunLoadTimeHooks = options.RunLoadTimeHooks, ClockStart = options.ClockStart },
            options.Layers ?? DefaultLayers);
    }

    /// <summary>
    /// Layers a host starts with when its options name none: the engine's alone, unless a test assembly sets the
    /// layers it is built on (once, before its first test).
    /// </summary>
    public static IReadOnlyList<StartupLayer> DefaultLayers { get; set; } = [EngineInstall.Layer];

    /// <summary>Identity a host starts with when its options name none; a test assembly of the game's content sets the game's.</summary>
    public static AppIdentity DefaultIdentity { get; set; } = AppIdentity.Unnamed;

    public HeadlessOptions Options { get; }

    /// <summary>The persistent data folder of this run.</summary>
    public string DataFolder { get; }

    public static HeadlessHost Start(HeadlessOptions? options = null) => new(options ?? new HeadlessOptions());

    /// <summary>Runs one frame of the given seconds (default: the fixed frame time).</summary>
    public void Step(float? deltaSeconds = null) => EngineLoop.RunFrame(deltaSeconds ?? Options.FrameTime);

    public void RunFrames(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            Step();
        }
    }

    /// <summary>Runs <paramref name="frames"/> frames fed by an input script, as the program does with <c>--input-script</c>.</summary>
    public void RunScript(InputScript script, int frames)
    {
        ArgumentNullException.ThrowIfNull(script);
        for (int i = 0; i < frames; i++)
        {
            script.Feed(Time.FrameCount + 1);
            Step();
        }
    }

    /// <summary>Runs frames for a span of seconds on the fixed frame time.</summary>
    public void RunSeconds(float seconds) => RunFrames((int)MathF.Ceiling(seconds / Options.FrameTime));

    /// <summary>Runs frames until the predicate holds (checked before each frame); false if it did not within <paramref name="maxFrames"/>.</summary>
    public bool RunUntil(Func<bool> predicate, int maxFrames = 600)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (predicate())
            {
                return true;
            }

            Step();
        }

        return predicate();
    }

    /// <summary>
    /// Runs frames until the predicate holds or a span of wall-clock time has passed, yielding the thread between frames:
    /// for waits on worker threads, whose speed does not follow the frame count.
    /// </summary>
    public bool RunUntil(Func<bool> predicate, TimeSpan timeout)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!predicate())
        {
            if (clock.Elapsed > timeout)
            {
                return false;
            }

            Step();
            Thread.Sleep(1);
        }

        return true;
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        EngineRuntime.Reset();
        if (ownsDataFolder)
        {
            try
            {
                Directory.Delete(DataFolder, recursive: true);
            }
            catch (IOException)
            {
            }
            catch (UnauthorizedAccessException)
            {
            }
        }
    }
}

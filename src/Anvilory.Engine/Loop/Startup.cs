namespace Anvilory.Engine.Loop;

/// <summary>
/// The one start-up routine of the program and the headless host. Main thread, once per start; the layers come
/// lowest first (engine, platform, framework, game, program).
/// </summary>
public static class Startup
{
    /// <summary>
    /// Seeds the random stream, applies the options to the application, starts the engine runtime, runs the layers'
    /// load-time hooks (when asked) and then their installs, each in layer order.
    /// </summary>
    public static void Run(EngineOptions options, IReadOnlyList<StartupLayer> layers)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(layers);

        // First, so that everything made during start-up draws from the run's seed.
        if (options.Seed is int seed)
        {
            EngineRandom.InitState(seed);
        }

        Application.Identity = options.Identity;
        if (options.DataFolder != null)
        {
            Application.PersistentDataPath = options.DataFolder;
        }

        if (options.Debug)
        {
            Application.IsDebugBuild = true;
        }

        EngineClock.Use(options.ClockStart);

        // The asset reader and the program's asset contracts are made ready on a worker thread while the engine starts
        // and the first scene loads: the first asset read pays for them otherwise.
        AssetJsonWarmUp.Start();
        EngineRuntime.Start();

        // The thread dispatcher, the GUID map and the consent switch come before any template is registered.
        if (options.RunLoadTimeHooks)
        {
            foreach (StartupLayer layer in layers)
            {
                layer.LoadTimeHooks?.Invoke();
            }
        }

        Install(layers);
    }

    /// <summary>Runs the layers' registrations only (safe again); for hosts that register before they start.</summary>
    public static void Install(IReadOnlyList<StartupLayer> layers)
    {
        ArgumentNullException.ThrowIfNull(layers);
        foreach (StartupLayer layer in layers)
        {
            layer.Install();
        }
    }
}

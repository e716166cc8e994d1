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

        // The layers' assemblies are loaded now: their asset contracts are built while the first scene loads.
        AssetJsonWarmUp.Start();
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

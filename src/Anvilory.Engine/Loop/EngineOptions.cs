namespace Anvilory.Engine.Loop;

/// <summary>What the host tells the engine once, at start: built from the command line by the program, or by a test host.</summary>
public sealed record EngineOptions
{
    /// <summary>Folder for saves, logs and crash files; null keeps the platform's default for the identity.</summary>
    public string? DataFolder { get; init; }

    /// <summary>Debug-build behaviour (developer tools, framework logs) in any build.</summary>
    public bool Debug { get; init; }

    /// <summary>Seed of <see cref="EngineRandom"/>; null leaves the stream seeded from the clock.</summary>
    public int? Seed { get; init; }

    /// <summary>The application's identity; the game gives its own.</summary>
    public AppIdentity Identity { get; init; } = AppIdentity.Unnamed;

    /// <summary>Also run the layers' load-time hooks (the program does; most tests need only the registrations).</summary>
    public bool RunLoadTimeHooks { get; init; } = true;

    /// <summary>
    /// When set, <see cref="EngineClock.Current"/> is the frames' clock starting at this instant (fixed-step and headless
    /// runs); null keeps the system clock.
    /// </summary>
    public DateTimeOffset? ClockStart { get; init; }
}

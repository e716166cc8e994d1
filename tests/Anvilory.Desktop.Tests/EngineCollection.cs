namespace Anvilory.Desktop.Tests;

/// <summary>
/// Tests that start the engine in this process: its state is process-wide, so they run one at a time, after the window
/// tests, which run side by side. A window test that replays a script headless takes <see cref="Game.HeadlessGame"/>'s
/// lock instead.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class EngineCollection
{
    public const string Name = "Engine in this process";
}

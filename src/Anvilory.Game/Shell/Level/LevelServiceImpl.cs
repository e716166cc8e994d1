using Anvilory.Game.Shell.Services;

namespace Anvilory.Game.Shell.Level;

/// <summary>The level service. For now it builds no level: the level's object tree does not exist yet.</summary>
public sealed class LevelServiceImpl(ICollectionsService collections) : ILevelService
{
    public ICollectionsService Collections { get; } = collections;

    // TODO: build the level tree for the selected sword once the level components exist.
    public void CreateLevel() => throw new NotSupportedException("Levels cannot be built yet.");

    public void DisposeActiveLevel()
    {
    }
}

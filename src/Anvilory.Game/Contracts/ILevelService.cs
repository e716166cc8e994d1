using Anvilory.Game.Core.Level;

namespace Anvilory.Game.Contracts;

/// <summary>Builds and tears down the object tree of the level being played; main thread.</summary>
public interface ILevelService
{
    /// <summary>The current level's controller, or null when no level exists.</summary>
    LevelController? ActiveLevel { get; }

    /// <summary>Builds the level tree for the selected sword; refused while a level exists.</summary>
    void CreateLevel();

    /// <summary>Destroys the level tree, if any; a level created in the same frame is not affected.</summary>
    void DisposeActiveLevel();
}

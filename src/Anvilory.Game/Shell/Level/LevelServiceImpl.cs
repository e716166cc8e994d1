using Anvilory.Game.Core;
using Anvilory.Game.Shell.Services;

namespace Anvilory.Game.Shell.Level;

/// <summary>
/// The level service. For now a level is an empty "Level" object under the game root: the level's components do not
/// exist yet. Main thread.
/// </summary>
public sealed class LevelServiceImpl(ICollectionsService collections) : ILevelService
{
    public const string LevelObjectName = "Level";

    private GameObject? levelObject;

    public ICollectionsService Collections { get; } = collections;

    /// <summary>The object of the level being played, or null between levels.</summary>
    public GameObject? LevelObject => levelObject.IsAlive() ? levelObject : null;

    /// <summary>Builds a level; refused while one is active.</summary>
    public void CreateLevel()
    {
        if (LevelObject != null)
        {
            throw new InvalidOperationException("A level is already active.");
        }

        // TODO: add the level controller, the sword root and its blade for the selected sword once they exist.
        levelObject = new GameObject(LevelObjectName);
        GameManager? manager = GameManager.InstanceIfExist;
        Transform? gameRoot = manager != null ? manager.GameRoot : null;
        if (gameRoot != null)
        {
            levelObject.Transform.SetParent(gameRoot, false);
        }
    }

    /// <summary>Destroys the level's object when there is one.</summary>
    public void DisposeActiveLevel()
    {
        if (LevelObject != null)
        {
            EngineObject.Destroy(levelObject!);
        }

        levelObject = null;
    }
}

using Anvilory.Game.Contracts;

namespace Anvilory.Game.Shell.Level;

public static class LevelServiceExtension
{
    /// <summary>Disposes the active level and builds a new one: the only road by which a level is created.</summary>
    public static void Restart(this ILevelService levelService)
    {
        ArgumentNullException.ThrowIfNull(levelService);
        levelService.DisposeActiveLevel();
        levelService.CreateLevel();
    }
}

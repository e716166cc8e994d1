namespace Anvilory.Game.Shell.Services;

/// <summary>Builds and tears down the object tree of the level being played; main thread.</summary>
public interface ILevelService
{
    void CreateLevel();

    void DisposeActiveLevel();
}

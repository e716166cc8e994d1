using Anvilory.Game.Core.Level;
using Anvilory.Game.Core;
using Anvilory.Game.Core.Cut;
using Anvilory.Game.Core.Data;
using Anvilory.Game.Shell.Services;

namespace Anvilory.Game.Shell.Cut;

/// <summary>
/// The cutting mini game's controller: builds it on the level's sword, and counts the regular levels completed since
/// the last one. Main thread.
/// </summary>
public sealed class MiniGameCut(CutServiceImpl cutService, IPlayerDataService playerDataService)
{
    private SwordMovement? swordMovement;

    /// <summary>The next mini game starts only through a rewarded video.</summary>
    public bool IsShowByAds { get; set; }

    /// <summary>Levels completed since the last mini game was built.</summary>
    public int LevelCounter { get; set; }

    /// <summary>True from a build until the next dispose; a level ending in a mini game is not counted.</summary>
    public bool HasTimer { get; set; }

    /// <summary>The mini game's group while one is built.</summary>
    public MiniGameCutGroup? Group { get; private set; }

    /// <summary>Builds the mini game on the level's sword, its flags off.</summary>
    public void Create()
    {
        LevelCounter = 0;
        LevelController? level = cutService.Level.ActiveLevel;
        if (level == null || level.SwordRoot == null || level.MeshGenerator == null)
        {
            throw new InvalidOperationException("The mini game needs an active level with a sword.");
        }

        GameObject swordRoot = level.SwordRoot;
        swordMovement = swordRoot.GetComponent<SwordMovement>();
        if (swordMovement == null)
        {
            swordMovement = swordRoot.AddComponent<SwordMovement>();
            cutService.SwordCut = level.MeshGenerator.PrepareCut();
            swordMovement.Initialize(cutService.SwordCut);
            swordMovement.SpinToCutStart();
        }

        if (cutService.SwordCut != null)
        {
            cutService.SwordCut.CutNumber = 0;
        }

        swordMovement.Enabled = false;
        cutService.InstantiateRow();
        Group = DataHub.Instance.Sliceable.GetMiniGameInfo(playerDataService.CurrentMiniGameCut);
        HasTimer = true;

        // TODO: add the mini game's sword mover, timer and spawner once the mini game's components exist.
    }

    /// <summary>Ends the mini game: advances the stored mini game and shows the result.</summary>
    public void Finish()
    {
        playerDataService.CompleteMiniGameCut();
        if (swordMovement != null)
        {
            swordMovement.ShowResult();
        }
    }

    /// <summary>Counts a completed level, unless it ended in a mini game.</summary>
    public void LevelCompleted()
    {
        if (!HasTimer)
        {
            LevelCounter++;
        }
    }

    public void Dispose()
    {
        HasTimer = false;
        Group = null;
    }
}

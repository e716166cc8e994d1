using Anvilory.Game.Contracts;
using Anvilory.Game.Core.Level;
using Anvilory.Game.Core.Cut;
using Anvilory.Game.Core.Data;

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

    /// <summary>Builds the mini game on the level's sword, its flags off; nothing without a sword.</summary>
    public void Create()
    {
        LevelCounter = 0;
        LevelController? level = cutService.Level.ActiveLevel;
        if (level == null || level.SwordRoot == null || level.MeshGenerator == null)
        {
            Log.Warning("GAME: the mini game needs an active level with a sword; none is built");
            return;
        }

        GameObject swordRoot = level.SwordRoot;
        swordMovement = swordRoot.GetComponent<SwordMovement>();
        if (swordMovement == null)
        {
            swordMovement = swordRoot.AddComponent<SwordMovement>();
            cutService.SwordCut = level.MeshGenerator.PrepareCut();
            swordMovement.Initialize(cutService.SwordCut);

            // No spin to the cut start here: its end runs the cut stage's finish check, which would end the level
            // as soon as the mini game began.
        }

        if (cutService.SwordCut != null)
        {
            cutService.SwordCut.CutNumber = 0;
        }

        swordMovement.Enabled = false;
        SwordMovement = swordRoot.AddComponent<SwordMovementInMiniGameCut>();
        SwordMovement.SwordCut = cutService.SwordCut;
        SliceableRoot row = cutService.InstantiateRow();
        Group = DataHub.Instance.Sliceable.GetMiniGameInfo(playerDataService.CurrentMiniGameCut);
        HasTimer = true;

        Timer = row.GameObject.AddComponent<MiniGameCutTimer>();
        Timer.IsStart = false;
        Timer.Time = Group.Time;
        Spawner = row.GameObject.AddComponent<MiniGameCutSpawnObjects>();
        Spawner.Initialize(Group);
        Spawner.IsStart = false;
    }

    /// <summary>The sword's mini game flight while one is built.</summary>
    public SwordMovementInMiniGameCut? SwordMovement { get; private set; }

    /// <summary>The countdown while one is built.</summary>
    public MiniGameCutTimer? Timer { get; private set; }

    /// <summary>The dropper while one is built.</summary>
    public MiniGameCutSpawnObjects? Spawner { get; private set; }

    /// <summary>True once everything built by <see cref="Create"/> exists: the screen's start buttons wait for it.</summary>
    public bool IsCreated => SwordMovement != null && Timer != null && Spawner != null;

    /// <summary>Starts the sword, the countdown and the drops.</summary>
    public void StartMiniGameCut() => SetPlaying(true);

    /// <summary>Lets the row's floor go and stops the sword, the countdown and the drops.</summary>
    public void Stop()
    {
        SliceableRoot? row = cutService.SliceableRoot;
        if (row != null)
        {
            row.FloorOff();
        }

        SetPlaying(false);
    }

    private void SetPlaying(bool isPlaying)
    {
        if (SwordMovement != null)
        {
            SwordMovement.IsPlay = isPlaying;
        }

        if (Timer != null)
        {
            Timer.IsStart = isPlaying;
        }

        if (Spawner != null)
        {
            Spawner.IsStart = isPlaying;
        }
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
        if (SwordMovement != null)
        {
            EngineObject.Destroy(SwordMovement);
        }

        SwordMovement = null;
        Timer = null;
        Spawner = null;
    }
}

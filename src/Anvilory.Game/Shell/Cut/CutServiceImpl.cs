using Anvilory.Game.Contracts;
using Anvilory.Game.Core.Level;
using Anvilory.Game.Core.Cut;
using Anvilory.Game.Core.Data;
using Anvilory.Game.Core.State;

namespace Anvilory.Game.Shell.Cut;

/// <summary>
/// The cut stage service: the row that slides in front of the sword, its group, the swipes and win cuts left, the
/// sword's cut component, and the mini game's controller. Main thread.
/// </summary>
public sealed class CutServiceImpl : ICutService
{
    /// <summary>Local x distance over which the row slides in and out.</summary>
    public const float SliceableObjectMoveOffset = 10f;

    /// <summary>Seconds of a slide in or out.</summary>
    public const float SlideSeconds = 1f;

    public CutServiceImpl(IPlayerDataService playerData, ILevelService level)
    {
        PlayerData = playerData;
        Level = level;
        MiniGameCut = new MiniGameCut(this, playerData);
        GameManager.OnGameStateChanged += OnGameStateChanged;
    }

    public IPlayerDataService PlayerData { get; }

    public ILevelService Level { get; }

    public SliceableRoot? SliceableRoot { get; private set; }

    public SliceableGroup? SliceableGroup { get; private set; }

    public int CutsRemaining { get; set; } = -1;

    public int WinCutsRemaining { get; set; } = -1;

    public SwordCut? SwordCut { get; internal set; }

    public MiniGameCut MiniGameCut { get; }

    /// <summary>Takes the row group of the player's current level; refused while a group is held.</summary>
    public void CreateSliceableGroup()
    {
        if (SliceableGroup != null)
        {
            throw new InvalidOperationException("A sliceable group is already held.");
        }

        SliceableGroup = DataHub.Instance.Sliceable.GetSliceableGroup(PlayerData.CurrentLevel);
    }

    /// <summary>Prepares the blade's cut, spins the sword in, and slides the group's row in front of it; nothing without a sword.</summary>
    public void CreateCutController(int cutCount)
    {
        LevelController? level = Level.ActiveLevel;
        if (level == null || level.MeshGenerator == null || level.SwordRoot == null)
        {
            // A state change must not stop half-way: the stage is skipped and the state goes on.
            Log.Warning("GAME: the cut stage needs an active level with a sword; none is built");
            return;
        }

        SwordCut = level.MeshGenerator.PrepareCut();
        SwordMovement movement = level.SwordRoot.AddComponent<SwordMovement>();
        movement.Initialize(SwordCut);
        movement.SpinToCutStart();

        SliceableRoot root = InstantiateRow();
        WinCutsRemaining = cutCount;
        CutsRemaining = cutCount;
        if (SliceableGroup != null)
        {
            root.InitializeSliceableGroup(SliceableGroup);
        }

        SlideIn(root.MoveRoot!);
    }

    /// <summary>Builds the mini game, after the row has slid out when one stands.</summary>
    public void CreateMiniGameCut()
    {
        if (SliceableRoot == null)
        {
            MiniGameCut.Create();
            return;
        }

        SliceableRoot root = SliceableRoot;
        SlideOut(root.Transform, () =>
        {
            DestroyRow(root);
            MiniGameCut.Create();
        });
    }

    public void DisposeAll()
    {
        if (SliceableRoot != null)
        {
            if (SliceableRoot.MoveRoot != null)
            {
                Tweening.Kill(SliceableRoot.MoveRoot);
            }

            DestroyRow(SliceableRoot);
        }

        SliceableGroup = null;
        MiniGameCut.Dispose();
    }

    /// <summary>Loads the row template under the game root; it becomes the live row.</summary>
    internal SliceableRoot InstantiateRow()
    {
        GameObject template = Resources.Load<GameObject>(Paths.Sliceable.SliceableRoot)
            ?? throw new InvalidOperationException("No row template at " + Paths.Sliceable.SliceableRoot + ".");
        IGameManagerLink? manager = GameManagerLink.Current;
        GameObject copy = EngineObject.Instantiate(template, manager != null ? manager.GameRoot : null);
        SliceableRoot = copy.GetComponent<SliceableRoot>()
            ?? throw new InvalidOperationException("The row template has no " + nameof(Core.Cut.SliceableRoot) + ".");
        return SliceableRoot;
    }

    private static void SlideIn(Transform moveRoot)
    {
        Tweening.Kill(moveRoot);
        moveRoot.LocalPosition = new Vector3(-SliceableObjectMoveOffset, 0f, 0f);
        moveRoot.DOLocalMoveX(0f, SlideSeconds).SetEase(Ease.OutSine).SetTarget(moveRoot);
    }

    private void SlideOut(Transform transform, Action? onComplete)
    {
        if (SliceableRoot != null)
        {
            SliceableRoot.FloorOff();
        }

        Tweening.Kill(transform);
        transform.DOLocalMoveX(SliceableObjectMoveOffset, SlideSeconds).SetEase(Ease.InSine).SetTarget(transform).OnComplete(onComplete);
    }

    private void DestroyRow(SliceableRoot root)
    {
        if (root.IsAlive())
        {
            EngineObject.Destroy(root.GameObject);
        }

        if (SliceableRoot == root)
        {
            SliceableRoot = null;
        }
    }

    private void OnGameStateChanged(GameManager manager)
    {
        if (manager.GameState is not (GameStateType.Result or GameStateType.Fail) || SliceableRoot == null || SliceableRoot.MoveRoot == null)
        {
            return;
        }

        SliceableRoot root = SliceableRoot;
        SlideOut(root.MoveRoot!, () => DestroyRow(root));
    }
}

using Anvilory.Game.Core.Data;
using Anvilory.Game.Shell.Services;

namespace Anvilory.Game.Shell.Cut;

/// <summary>The cut stage service. For now it keeps the row group and the counters only: the cut stage's objects do not exist yet.</summary>
public sealed class CutServiceImpl(IPlayerDataService playerData, ILevelService level) : ICutService
{
    public IPlayerDataService PlayerData { get; } = playerData;

    public ILevelService Level { get; } = level;

    public SliceableGroup? SliceableGroup { get; private set; }

    public int CutsRemaining { get; set; }

    public int WinCutsRemaining { get; set; }

    /// <summary>Takes the row group of the player's current level; refused while a group is held.</summary>
    public void CreateSliceableGroup()
    {
        if (SliceableGroup != null)
        {
            throw new InvalidOperationException("A sliceable group is already held.");
        }

        SliceableGroup = DataHub.Instance.Sliceable.GetSliceableGroup(PlayerData.CurrentLevel);
    }

    /// <summary>Sets both counters to the cut count.</summary>
    public void CreateCutController(int cutCount)
    {
        // TODO: prepare the blade's cut, move the sword and bring the row in once the cut stage's components exist.
        CutsRemaining = cutCount;
        WinCutsRemaining = cutCount;
    }

    // TODO: build the cutting mini game once its components exist.
    public void CreateMiniGameCut()
    {
    }

    public void DisposeAll()
    {
        SliceableGroup = null;
        CutsRemaining = 0;
        WinCutsRemaining = 0;
    }
}

using Anvilory.Game.Core.Cut;
using Anvilory.Game.Core.Data;
using Anvilory.Game.Shell.Cut;

namespace Anvilory.Game.Contracts;

/// <summary>The cut stage's row of objects and its counters, and the cutting mini game; main thread.</summary>
public interface ICutService
{
    /// <summary>The live row, or null.</summary>
    SliceableRoot? SliceableRoot { get; }

    /// <summary>The row group of the current level, or null before one is created.</summary>
    SliceableGroup? SliceableGroup { get; }

    /// <summary>Swipes the player still has; -1 before the first cut stage.</summary>
    int CutsRemaining { get; set; }

    /// <summary>The cut count less the flights begun while something stood; -1 before the first cut stage.</summary>
    int WinCutsRemaining { get; set; }

    /// <summary>The blade's cut component of the current stage, or null.</summary>
    SwordCut? SwordCut { get; }

    MiniGameCut MiniGameCut { get; }

    void CreateSliceableGroup();

    void CreateCutController(int cutCount);

    void CreateMiniGameCut();

    void DisposeAll();
}

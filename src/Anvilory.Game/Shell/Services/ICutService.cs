using Anvilory.Game.Core.Data;

namespace Anvilory.Game.Shell.Services;

/// <summary>The cut stage's row of objects and its counters, and the cutting mini game; main thread.</summary>
public interface ICutService
{
    /// <summary>The row group of the current level, or null before one is created.</summary>
    SliceableGroup? SliceableGroup { get; }

    int CutsRemaining { get; set; }

    int WinCutsRemaining { get; set; }

    void CreateSliceableGroup();

    void CreateCutController(int cutCount);

    void CreateMiniGameCut();

    void DisposeAll();
}

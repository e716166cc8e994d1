using Anvilory.Game.Contracts;
using Anvilory.Game.Core.Blade;
using Anvilory.Game.Core.Level;

namespace Anvilory.Game.Shell.Screens.Game;

/// <summary>What the game's screens read of the active level: its shape, grinding progress and star thresholds.</summary>
public static class ScreenLevel
{
    /// <summary>The active level's shape, or null between levels.</summary>
    public static Shape? GetShape(ILevelService levelService)
    {
        LevelController? level = levelService.ActiveLevel;
        return level != null ? level.Shape : null;
    }

    /// <summary>Grinding progress 0..1 of the shape; 0 without one.</summary>
    public static float GetProgress(Shape? shape) => shape != null && shape.Strength != null ? shape.Strength.Progress : 0f;

    public static IReadOnlyList<float> GetStarsProgress(Shape? shape) => shape != null ? shape.StarsProgress : [];

    /// <summary>True once the progress reaches the first star threshold (never without thresholds).</summary>
    public static bool IsFirstStarReached(float progress, IReadOnlyList<float> thresholds) => thresholds.Count > 0 && progress >= thresholds[0];

    public static GrinderType GetGrinderType(ILevelService levelService)
    {
        LevelController? level = levelService.ActiveLevel;
        return level != null ? level.GrinderType : GrinderType.None;
    }

    /// <summary>The animated grinder swap of the active level; a swap already running ignores the request.</summary>
    public static void ChangeGrinderType(ILevelService levelService, GrinderType grinderType)
    {
        LevelController? level = levelService.ActiveLevel;
        if (level != null)
        {
            level.ChangeGrinderType(grinderType);
        }
    }

    public static void Flip(ILevelService levelService)
    {
        LevelController? level = levelService.ActiveLevel;
        if (level != null && level.GrinderMotion != null)
        {
            level.GrinderMotion.Flip();
        }
    }
}

using Anvilory.Game.Core;
using Anvilory.Game.Core.Blade;
using Anvilory.Game.Shell.Level;
using Anvilory.Game.Shell.Services;

namespace Anvilory.Game.Shell.Screens.Game;

/// <summary>What the game's screens read of the active level: its shape, grinding progress and star thresholds.</summary>
public static class ScreenLevel
{
    /// <summary>The active level's shape, or null between levels.</summary>
    public static Shape? GetShape(ILevelService levelService)
    {
        GameObject? level = levelService is LevelServiceImpl impl ? impl.LevelObject : null;
        return level != null ? level.GetComponentInChildren<Shape>() : null;
    }

    /// <summary>Grinding progress 0..1 of the active level; 0 without one.</summary>
    public static float GetProgress(Shape? shape) => shape != null && shape.Strength != null ? shape.Strength.Progress : 0f;

    public static IReadOnlyList<float> GetStarsProgress(Shape? shape) => shape != null ? shape.StarsProgress : [];

    /// <summary>The count of leading thresholds reached; counting stops at the first threshold above the progress.</summary>
    public static int CountStars(float progress, IReadOnlyList<float> thresholds)
    {
        int count = 0;
        while (count < thresholds.Count && progress >= thresholds[count])
        {
            count++;
        }

        return count;
    }

    /// <summary>True once the progress reaches the first star threshold (never without thresholds).</summary>
    public static bool IsFirstStarReached(float progress, IReadOnlyList<float> thresholds) => thresholds.Count > 0 && progress >= thresholds[0];

    // TODO: reach the active level's controller and grinder motion once the level tree is merged.
    public static GrinderType GetGrinderType(ILevelService levelService) => GrinderType.None;

    public static void ChangeGrinderType(ILevelService levelService, GrinderType grinderType)
    {
    }

    public static void Flip(ILevelService levelService)
    {
    }

    /// <summary>Disposes the active level and creates a new one.</summary>
    public static void Restart(ILevelService levelService)
    {
        levelService.DisposeActiveLevel();
        levelService.CreateLevel();
    }
}

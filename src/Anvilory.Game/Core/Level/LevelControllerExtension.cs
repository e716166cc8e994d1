using Anvilory.Game.Core.Data;

namespace Anvilory.Game.Core.Level;

/// <summary>Stars and small lookups of a level.</summary>
public static class LevelControllerExtension
{
    /// <summary>
    /// How many of the shape's star thresholds, in their order, the grinding progress reaches; counting stops at the
    /// first threshold it falls short of. 0 before the outline exists.
    /// </summary>
    public static int GetStarsCount(this LevelController level)
    {
        ArgumentNullException.ThrowIfNull(level);
        if (level.Shape == null || level.Shape.Strength == null)
        {
            return 0;
        }

        return CountStars(level.Shape.StarsProgress, level.Shape.Strength.Progress);
    }

    /// <summary>The thresholds reached by the progress, in list order, up to the first missed one.</summary>
    public static int CountStars(IReadOnlyList<float> thresholds, float progress)
    {
        ArgumentNullException.ThrowIfNull(thresholds);
        int count = 0;
        for (int i = 0; i < thresholds.Count && progress >= thresholds[i]; i++)
        {
            count++;
        }

        return count;
    }

    public static HandlesController? GetHandlesController(this LevelController level)
    {
        ArgumentNullException.ThrowIfNull(level);
        return level.GetComponent<HandlesController>();
    }

    public static ShapeAssetData GetShapeAssetData(this LevelController level)
    {
        ArgumentNullException.ThrowIfNull(level);
        return DataHub.Instance.Shapes.GetData(level.ShapeType);
    }

    /// <summary>True when a sharpener or a final polisher exists.</summary>
    public static bool HasPolishers(this LevelController level)
    {
        ArgumentNullException.ThrowIfNull(level);
        return level.SharpenerObject.IsAlive() || level.FinalPolisher.IsAlive();
    }
}

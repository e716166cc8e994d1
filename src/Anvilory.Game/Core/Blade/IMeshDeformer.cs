namespace Anvilory.Game.Core.Blade;

/// <summary>A tool that pushes the blade's edge on one side to a world x, row by row. Main thread.</summary>
public interface IMeshDeformer
{
    /// <summary>The world x the edge must be pushed to at <paramref name="worldY"/>; false where the tool does not reach.</summary>
    bool TryGetClampX(float worldY, out float worldClampX);

    /// <summary>Left: the tool stands left of the blade and the blade keeps x at or above the clamp; Right: at or below.</summary>
    MeshSide GetSide();
}

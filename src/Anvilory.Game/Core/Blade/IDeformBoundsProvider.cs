namespace Anvilory.Game.Core.Blade;

/// <summary>The axis-aligned world box a deformer can touch.</summary>
public interface IDeformBoundsProvider
{
    Bounds GetBounds();
}

namespace Anvilory.Game.Core.Cameras;

/// <summary>The shape of a camera background gradient; each value has its own shader keyword.</summary>
public enum GradientType
{
    Horizontal = 1,
    Vertical = 2,
    Radial = 3,
    RadialAspectFitWidth = 4,
    RadialAspectFitHeight = 5,
}

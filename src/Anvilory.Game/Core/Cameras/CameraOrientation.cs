namespace Anvilory.Game.Core.Cameras;

/// <summary>How the game camera follows the blade: Vertical centres the shape, Horizontal the grinder.</summary>
public enum CameraOrientation
{
    None = 0,
    Vertical = 1,
    Horizontal = 2,
}

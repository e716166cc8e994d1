namespace Anvilory.Engine.Platform;

/// <summary>How the screen is held; <see cref="AutoRotation"/> lets the autorotate flags of <see cref="Screen"/> decide.</summary>
public enum ScreenOrientation
{
    Portrait = 1,
    PortraitUpsideDown = 2,
    LandscapeLeft = 3,
    LandscapeRight = 4,
    AutoRotation = 5,
}

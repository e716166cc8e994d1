namespace Anvilory.Engine.UI;

/// <summary>Where a canvas draws. Screen-space canvases draw over the 3D scene; world-space canvases are not drawn by the UI pass.</summary>
public enum RenderMode
{
    ScreenSpaceOverlay = 0,
    ScreenSpaceCamera = 1,
    WorldSpace = 2,
}

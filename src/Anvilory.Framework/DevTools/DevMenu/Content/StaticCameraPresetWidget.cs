namespace Anvilory.Framework.DevTools.DevMenu.Content;

/// <summary>The camera tools; described by nothing but its kind.</summary>
public sealed class StaticCameraPresetWidget : Widget
{
}

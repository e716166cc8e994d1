namespace Anvilory.Framework.DevTools.UaMenu.Extras.Cameras;

/// <summary>A component on a camera's object that saves presets; the camera tools refresh their list when it raises <see cref="PresetSaved"/>.</summary>
public interface ICameraPresetNotifier
{
    event Action? PresetSaved;
}

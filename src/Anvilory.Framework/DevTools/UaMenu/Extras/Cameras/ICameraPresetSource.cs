using Anvilory.Framework.DevTools.Cameras;

namespace Anvilory.Framework.DevTools.UaMenu.Extras.Cameras;

/// <summary>
/// The stored camera presets the camera tools offer, in order. The tools look it up in the service container each time
/// they fill their list; with none registered they offer no presets. Main thread.
/// </summary>
public interface ICameraPresetSource
{
    IReadOnlyList<CameraPresetValues> CameraPresets { get; }
}

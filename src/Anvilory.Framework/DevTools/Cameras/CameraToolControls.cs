namespace Anvilory.Framework.DevTools.Cameras;

/// <summary>The controls of a camera tools view, as its template wires them; any may be missing.</summary>
internal readonly record struct CameraToolControls(
    Dropdown? CameraDropdown,
    Button? EnumerateCamerasButton,
    Dropdown? PresetsDropdown,
    Button? ApplyPresetButton,
    Slider? CameraSizeSlider,
    Slider? CameraDistanceSlider,
    Text? CameraSizeLabel,
    Text? CameraDistanceLabel);

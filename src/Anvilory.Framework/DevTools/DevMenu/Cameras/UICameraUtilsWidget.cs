using Anvilory.Framework.DevTools.Cameras;
using Anvilory.Framework.DevTools.DevMenu.Content;

namespace Anvilory.Framework.DevTools.DevMenu.Cameras;

/// <summary>
/// The developer menu's camera tools view over the presets in <see cref="StaticCameraPresetsStorage"/>; a camera with
/// <see cref="StaticCameraPresets"/> refreshes the list when it saves one.
/// </summary>
public sealed class UICameraUtilsWidget : Behaviour, ICameraToolsMenu
{
    [SerializeField]
    internal Dropdown? cameraDropdown;

    [SerializeField]
    internal Button? enumerateCamerasButton;

    [SerializeField]
    internal Dropdown? presetsDropdown;

    [SerializeField]
    internal Button? applyPresetButton;

    [SerializeField]
    internal Slider? cameraSizeSlider;

    [SerializeField]
    internal Slider? cameraDistanceSlider;

    [SerializeField]
    internal Text? cameraSizeLabel;

    [SerializeField]
    internal Text? cameraDistanceLabel;

    private CameraTools? tools;

    /// <summary>The cameras of the last enumeration.</summary>
    public IReadOnlyList<Camera> Cameras => Tools.Cameras;

    public int SelectedCamera => Tools.SelectedCamera;

    private CameraTools Tools => tools ??= new CameraTools(
        new CameraToolControls(cameraDropdown, enumerateCamerasButton, presetsDropdown, applyPresetButton, cameraSizeSlider, cameraDistanceSlider, cameraSizeLabel, cameraDistanceLabel),
        this);

    IReadOnlyList<CameraPresetValues> ICameraToolsMenu.Presets =>
        StaticCameraPresetsStorage.Instance.CameraPresets.Select(p => p.ToValues()).ToArray();

    public void Init() => Tools.Hook();

    /// <summary>Finds the cameras on active objects; with at least one, lists them and picks the first.</summary>
    public void OnEnumerateCamerasClick() => Tools.EnumerateCameras();

    protected override void OnDestroy() => Tools.Unhook();

    void ICameraToolsMenu.Subscribe(Camera camera, Action onPresetSaved)
    {
        if (camera.GetComponent<StaticCameraPresets>() is { } presets)
        {
            presets.OnPresetSaved += onPresetSaved;
        }
    }

    void ICameraToolsMenu.Unsubscribe(Camera camera, Action onPresetSaved)
    {
        if (camera.GetComponent<StaticCameraPresets>() is { } presets)
        {
            presets.OnPresetSaved -= onPresetSaved;
        }
    }

    string ICameraToolsMenu.Format(float value) => DevNumberFormat.Fixed1(value);
}

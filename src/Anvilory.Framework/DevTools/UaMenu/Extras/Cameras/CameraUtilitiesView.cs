using System.Globalization;
using Anvilory.Framework.DevTools.Cameras;
using Anvilory.Framework.DevTools.UaMenu.Widgets;
using Anvilory.Framework.Foundation.Container;

namespace Anvilory.Framework.DevTools.UaMenu.Extras.Cameras;

/// <summary>
/// The UA menu's camera tools view over the presets of the registered <see cref="ICameraPresetSource"/> (none without
/// one); a camera with an <see cref="ICameraPresetNotifier"/> refreshes the list when it saves one.
/// </summary>
public sealed class CameraUtilitiesView : WidgetView, ICameraToolsMenu
{
    public const string PresetCaptionFormat = CameraTools.PresetCaptionFormat;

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
        Services.GetService<ICameraPresetSource>()?.CameraPresets ?? Array.Empty<CameraPresetValues>();

    /// <summary>Hooks up the controls, fills the preset list and hides the camera controls; the model is not read.</summary>
    public override void Init(WidgetModel model) => Tools.Hook();

    protected override void OnDestroy() => Tools.Unhook();

    void ICameraToolsMenu.Subscribe(Camera camera, Action onPresetSaved)
    {
        if (camera.GetComponent<ICameraPresetNotifier>() is { } notifier)
        {
            notifier.PresetSaved += onPresetSaved;
        }
    }

    void ICameraToolsMenu.Unsubscribe(Camera camera, Action onPresetSaved)
    {
        if (camera.GetComponent<ICameraPresetNotifier>() is { } notifier)
        {
            notifier.PresetSaved -= onPresetSaved;
        }
    }

    string ICameraToolsMenu.Format(float value) => value.ToString("F1", CultureInfo.InvariantCulture);
}

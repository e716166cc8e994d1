using System.Globalization;
using Anvilory.Framework.DevTools.UaMenu.Widgets;
using Anvilory.Framework.Foundation.Container;

namespace Anvilory.Framework.DevTools.UaMenu.Extras.Cameras;

/// <summary>
/// Camera tools: pick an active scene camera, change its size, push it along its view and jump it to a stored preset.
/// Changes scene cameras directly; nothing restores them when the menu closes. Main thread.
/// </summary>
public sealed class CameraUtilitiesView : WidgetView
{
    public const string PresetCaptionFormat = "Preset #{0}";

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

    private Camera[]? cameras;
    private int selectedCamera = -1;
    private int selectedPreset = -1;
    private Vector3 originalPosition;

    /// <summary>The cameras of the last enumeration.</summary>
    public IReadOnlyList<Camera> Cameras => cameras ?? Array.Empty<Camera>();

    public int SelectedCamera => selectedCamera;

    private static IReadOnlyList<CameraPresetValues> Presets =>
        Services.GetService<ICameraPresetSource>()?.CameraPresets ?? Array.Empty<CameraPresetValues>();

    /// <summary>Hooks up the controls, fills the preset list and hides the camera controls; the model is not read.</summary>
    public override void Init(WidgetModel model)
    {
        enumerateCamerasButton?.OnClick.AddListener(OnEnumerateCamerasClick);
        cameraDropdown?.OnValueChanged.AddListener(OnCameraChanged);
        cameraSizeSlider?.OnValueChanged.AddListener(OnCameraSizeChanged);
        cameraDistanceSlider?.OnValueChanged.AddListener(OnCameraDistanceChanged);
        applyPresetButton?.OnClick.AddListener(OnApplyPreset);
        presetsDropdown?.OnValueChanged.AddListener(OnPresetChanged);
        FillPresets();
        ShowCameraControls(false);
    }

    public void OnEnumerateCamerasClick()
    {
        DetachNotifiers();
        cameras = FindObjectsOfType<Camera>();
        cameraDropdown?.GameObject.SetActive(cameras.Length > 0);
        if (cameras.Length == 0)
        {
            return;
        }

        foreach (Camera camera in cameras)
        {
            if (camera.GetComponent<ICameraPresetNotifier>() is { } notifier)
            {
                notifier.PresetSaved += OnPresetSaved;
            }
        }

        if (cameraDropdown != null)
        {
            cameraDropdown.ClearOptions();
            cameraDropdown.AddOptions(cameras.Select(c => c.GameObject.Name));
            cameraDropdown.SetValueWithoutNotify(0);
        }

        OnCameraChanged(0);
    }

    public void OnCameraChanged(int index)
    {
        if (CameraAt(index) is not { } camera)
        {
            return;
        }

        selectedCamera = index;
        originalPosition = camera.Transform.Position;
        ShowCameraControls(true);
        FillPresets();
        float size = camera.Orthographic ? camera.OrthographicSize : camera.FieldOfView;
        cameraSizeSlider?.SetValueWithoutNotify(size);
        SetText(cameraSizeLabel, Format(size));
        cameraDistanceSlider?.SetValueWithoutNotify(0f);
        SetText(cameraDistanceLabel, "0");
        ShowPresetControls();
    }

    public void OnCameraSizeChanged(float value)
    {
        SetText(cameraSizeLabel, Format(value));
        if (CameraAt(selectedCamera) is not { } camera)
        {
            return;
        }

        if (camera.Orthographic)
        {
            camera.OrthographicSize = value;
        }
        else
        {
            camera.FieldOfView = value;
        }
    }

    /// <summary>Measured from where the camera was when it was selected, so moving back to 0 returns it there.</summary>
    public void OnCameraDistanceChanged(float value)
    {
        SetText(cameraDistanceLabel, Format(value));
        if (CameraAt(selectedCamera) is { } camera)
        {
            camera.Transform.Position = originalPosition + camera.Transform.Forward * value;
        }
    }

    public void OnPresetChanged(int index) => selectedPreset = index;

    /// <summary>Before any pick, the preset the list shows is applied.</summary>
    public void OnApplyPreset()
    {
        IReadOnlyList<CameraPresetValues> presets = Presets;
        int index = selectedPreset >= 0 ? selectedPreset : presetsDropdown?.Value ?? 0;
        if (CameraAt(selectedCamera) is not { } camera || index < 0 || index >= presets.Count)
        {
            return;
        }

        CameraPresetValues preset = presets[index];
        camera.Orthographic = preset.IsOrthographic;
        if (preset.IsOrthographic)
        {
            camera.OrthographicSize = preset.CameraSize;
        }
        else
        {
            camera.FieldOfView = preset.CameraSize;
        }

        camera.Transform.Position = preset.Position;
        camera.Transform.Rotation = Quat.Euler(preset.Rotation);
    }

    public void OnPresetSaved()
    {
        FillPresets();
        ShowPresetControls();
    }

    protected override void OnDestroy()
    {
        enumerateCamerasButton?.OnClick.RemoveAllListeners();
        cameraDropdown?.OnValueChanged.RemoveAllListeners();
        cameraSizeSlider?.OnValueChanged.RemoveAllListeners();
        cameraDistanceSlider?.OnValueChanged.RemoveAllListeners();
        applyPresetButton?.OnClick.RemoveAllListeners();
        presetsDropdown?.OnValueChanged.RemoveAllListeners();
        DetachNotifiers();
    }

    private Camera? CameraAt(int index)
    {
        if (cameras == null || index < 0 || index >= cameras.Length)
        {
            return null;
        }

        Camera camera = cameras[index];
        return camera.IsAlive() ? camera : null;
    }

    private void FillPresets()
    {
        IReadOnlyList<CameraPresetValues> presets = Presets;
        if (presetsDropdown == null || presets.Count == 0)
        {
            return;
        }

        presetsDropdown.ClearOptions();
        presetsDropdown.AddOptions(presets.Select((p, i) =>
            p.Alias.Length == 0 ? string.Format(CultureInfo.InvariantCulture, PresetCaptionFormat, i + 1) : p.Alias));
    }

    private void ShowCameraControls(bool shown)
    {
        presetsDropdown?.GameObject.SetActive(shown);
        applyPresetButton?.GameObject.SetActive(shown);
        cameraSizeSlider?.GameObject.SetActive(shown);
        cameraDistanceSlider?.GameObject.SetActive(shown);
        cameraSizeLabel?.GameObject.SetActive(shown);
        cameraDistanceLabel?.GameObject.SetActive(shown);
    }

    private void ShowPresetControls()
    {
        bool any = Presets.Count > 0;
        presetsDropdown?.GameObject.SetActive(any);
        applyPresetButton?.GameObject.SetActive(any);
    }

    private void DetachNotifiers()
    {
        foreach (Camera camera in Cameras)
        {
            if (camera.IsAlive() && camera.GetComponent<ICameraPresetNotifier>() is { } notifier)
            {
                notifier.PresetSaved -= OnPresetSaved;
            }
        }
    }

    private static string Format(float value) => value.ToString("F1", CultureInfo.InvariantCulture);

    private static void SetText(Text? text, string value)
    {
        if (text != null)
        {
            text.Value = value;
        }
    }
}

using System.Globalization;
using Anvilory.Framework.DevTools.DevMenu.Content;

namespace Anvilory.Framework.DevTools.DevMenu.Cameras;

/// <summary>
/// The camera tools view: pick a camera of the running scene, change its size, push it along its view direction from
/// where it was when picked, and jump it to a stored preset. It moves the scene camera directly; nothing restores it.
/// </summary>
public sealed class UICameraUtilsWidget : Behaviour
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

    private Camera[]? cameras;
    private int selectedCamera = -1;
    private int selectedPreset = -1;
    private Vector3 originalPosition;

    public IReadOnlyList<Camera> Cameras => cameras ?? Array.Empty<Camera>();

    public int SelectedCamera => selectedCamera;

    public void Init()
    {
        enumerateCamerasButton?.OnClick.AddListener(OnEnumerateCamerasClick);
        cameraDropdown?.OnValueChanged.AddListener(OnCameraChanged);
        cameraSizeSlider?.OnValueChanged.AddListener(OnCameraSizeChanged);
        cameraDistanceSlider?.OnValueChanged.AddListener(OnCameraDistanceChanged);
        applyPresetButton?.OnClick.AddListener(OnApplyPreset);
        presetsDropdown?.OnValueChanged.AddListener(OnPresetChanged);
        FillPresetList();
        SetCameraControlsVisible(false);
    }

    /// <summary>Finds the cameras on active objects; with at least one, lists them and picks the first.</summary>
    public void OnEnumerateCamerasClick()
    {
        DetachPresetSaved();
        cameras = FindObjectsOfType<Camera>();
        cameraDropdown?.GameObject.SetActive(cameras.Length > 0);
        if (cameras.Length == 0)
        {
            return;
        }

        foreach (Camera camera in cameras)
        {
            if (camera.GetComponent<StaticCameraPresets>() is { } presets)
            {
                presets.OnPresetSaved += OnPresetSaved;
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
        if (cameras == null || (uint)index >= (uint)cameras.Length || cameras[index] == null)
        {
            return;
        }

        selectedCamera = index;
        Camera camera = cameras[index];
        originalPosition = camera.Transform.Position;
        SetCameraControlsVisible(true);
        FillPresetList();
        float size = SizeOf(camera);
        cameraSizeSlider?.SetValueWithoutNotify(size);
        SetText(cameraSizeLabel, DevNumberFormat.Fixed1(size));
        cameraDistanceSlider?.SetValueWithoutNotify(0f);
        SetText(cameraDistanceLabel, "0");
        ApplyPresetVisibility();
    }

    public void OnCameraSizeChanged(float value)
    {
        SetText(cameraSizeLabel, DevNumberFormat.Fixed1(value));
        if (SelectedCameraOrNull() is not { } camera)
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

    /// <summary>Places the camera at its position when picked plus its current forward times the value (not accumulated).</summary>
    public void OnCameraDistanceChanged(float value)
    {
        SetText(cameraDistanceLabel, DevNumberFormat.Fixed1(value));
        if (SelectedCameraOrNull() is { } camera)
        {
            camera.Transform.Position = originalPosition + (camera.Transform.Forward * value);
        }
    }

    public void OnPresetChanged(int index) => selectedPreset = index;

    /// <summary>Applies the chosen preset (the one the list shows while none was chosen) to the selected camera.</summary>
    public void OnApplyPreset()
    {
        IReadOnlyList<CameraPreset> presets = StaticCameraPresetsStorage.Instance.CameraPresets;
        int index = selectedPreset >= 0 ? selectedPreset : presetsDropdown != null ? presetsDropdown.Value : 0;
        if (SelectedCameraOrNull() is not { } camera || (uint)index >= (uint)presets.Count)
        {
            return;
        }

        CameraPreset preset = presets[index];
        camera.Orthographic = preset.isOrthographic;
        if (preset.isOrthographic)
        {
            camera.OrthographicSize = preset.cameraSize;
        }
        else
        {
            camera.FieldOfView = preset.cameraSize;
        }

        camera.Transform.Position = preset.position;
        camera.Transform.Rotation = Quat.Euler(preset.rotation);
    }

    public void OnPresetSaved()
    {
        FillPresetList();
        ApplyPresetVisibility();
    }

    protected override void OnDestroy()
    {
        enumerateCamerasButton?.OnClick.RemoveAllListeners();
        cameraDropdown?.OnValueChanged.RemoveAllListeners();
        cameraSizeSlider?.OnValueChanged.RemoveAllListeners();
        cameraDistanceSlider?.OnValueChanged.RemoveAllListeners();
        applyPresetButton?.OnClick.RemoveAllListeners();
        presetsDropdown?.OnValueChanged.RemoveAllListeners();
        DetachPresetSaved();
    }

    private static float SizeOf(Camera camera) => camera.Orthographic ? camera.OrthographicSize : camera.FieldOfView;

    private static void SetText(Text? text, string value)
    {
        if (text != null)
        {
            text.Value = value;
        }
    }

    private static void SetVisible(Component? control, bool visible) => control?.GameObject.SetActive(visible);

    private Camera? SelectedCameraOrNull() =>
        cameras != null && (uint)selectedCamera < (uint)cameras.Length && cameras[selectedCamera] != null ? cameras[selectedCamera] : null;

    private void DetachPresetSaved()
    {
        if (cameras == null)
        {
            return;
        }

        foreach (Camera camera in cameras)
        {
            if (camera != null && camera.GetComponent<StaticCameraPresets>() is { } presets)
            {
                presets.OnPresetSaved -= OnPresetSaved;
            }
        }
    }

    private void FillPresetList()
    {
        IReadOnlyList<CameraPreset> presets = StaticCameraPresetsStorage.Instance.CameraPresets;
        if (presets.Count == 0 || presetsDropdown == null)
        {
            return;
        }

        presetsDropdown.ClearOptions();
        presetsDropdown.AddOptions(presets.Select((p, i) => string.IsNullOrEmpty(p.alias)
            ? string.Format(CultureInfo.InvariantCulture, "Preset #{0}", i + 1)
            : p.alias));
    }

    private void SetCameraControlsVisible(bool visible)
    {
        SetVisible(presetsDropdown, visible);
        SetVisible(applyPresetButton, visible);
        SetVisible(cameraSizeSlider, visible);
        SetVisible(cameraDistanceSlider, visible);
        SetVisible(cameraSizeLabel, visible);
        SetVisible(cameraDistanceLabel, visible);
    }

    private void ApplyPresetVisibility()
    {
        bool any = StaticCameraPresetsStorage.Instance.CameraPresets.Count > 0;
        SetVisible(presetsDropdown, any);
        SetVisible(applyPresetButton, any);
    }
}

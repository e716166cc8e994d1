using System.Globalization;

namespace Anvilory.Framework.DevTools.Cameras;

/// <summary>
/// The camera tools both developer menus show: pick a camera on an active object, change its size, push it along its
/// view from where it was when picked, and jump it to a stored preset. Changes scene cameras directly; nothing restores
/// them. A view makes one over its controls, hooks it up once and unhooks it when destroyed. Main thread.
/// </summary>
internal sealed class CameraTools
{
    /// <summary>The caption of a preset without an alias; {0} is its place in the list, from 1.</summary>
    public const string PresetCaptionFormat = "Preset #{0}";

    private readonly CameraToolControls controls;
    private readonly ICameraToolsMenu menu;
    private readonly Action presetSaved;
    private Camera[]? cameras;
    private int selectedCamera = -1;
    private int selectedPreset = -1;
    private Vector3 originalPosition;

    public CameraTools(CameraToolControls controls, ICameraToolsMenu menu)
    {
        this.controls = controls;
        this.menu = menu;
        presetSaved = OnPresetSaved;
    }

    /// <summary>The cameras of the last enumeration.</summary>
    public IReadOnlyList<Camera> Cameras => cameras ?? Array.Empty<Camera>();

    public int SelectedCamera => selectedCamera;

    /// <summary>The size the tools edit: the orthographic size when orthographic, else the vertical field of view in degrees.</summary>
    public static float SizeOf(Camera camera) => camera.Orthographic ? camera.OrthographicSize : camera.FieldOfView;

    public static void SetSize(Camera camera, float size)
    {
        if (camera.Orthographic)
        {
            camera.OrthographicSize = size;
        }
        else
        {
            camera.FieldOfView = size;
        }
    }

    /// <summary>The camera's world placement, projection and size as a preset.</summary>
    public static CameraPresetValues Read(Camera camera, string alias) =>
        new(camera.Transform.Position, camera.Transform.EulerAngles, camera.Orthographic, SizeOf(camera), alias);

    public static void Apply(Camera camera, CameraPresetValues preset)
    {
        camera.Orthographic = preset.IsOrthographic;
        SetSize(camera, preset.CameraSize);
        camera.Transform.Position = preset.Position;
        camera.Transform.Rotation = Quat.Euler(preset.Rotation);
    }

    /// <summary>The alias, or "Preset #n" for an empty one at index n - 1.</summary>
    public static string Caption(CameraPresetValues preset, int index) =>
        string.IsNullOrEmpty(preset.Alias) ? string.Format(CultureInfo.InvariantCulture, PresetCaptionFormat, index + 1) : preset.Alias;

    /// <summary>Hooks up the controls, fills the preset list and hides the camera controls.</summary>
    public void Hook()
    {
        controls.EnumerateCamerasButton?.OnClick.AddListener(EnumerateCameras);
        controls.CameraDropdown?.OnValueChanged.AddListener(SelectCamera);
        controls.CameraSizeSlider?.OnValueChanged.AddListener(ChangeSize);
        controls.CameraDistanceSlider?.OnValueChanged.AddListener(ChangeDistance);
        controls.ApplyPresetButton?.OnClick.AddListener(ApplyPreset);
        controls.PresetsDropdown?.OnValueChanged.AddListener(SelectPreset);
        FillPresets();
        ShowCameraControls(false);
    }

    /// <summary>Lets go of the controls and of every camera's preset-saved notice.</summary>
    public void Unhook()
    {
        controls.EnumerateCamerasButton?.OnClick.RemoveAllListeners();
        controls.CameraDropdown?.OnValueChanged.RemoveAllListeners();
        controls.CameraSizeSlider?.OnValueChanged.RemoveAllListeners();
        controls.CameraDistanceSlider?.OnValueChanged.RemoveAllListeners();
        controls.ApplyPresetButton?.OnClick.RemoveAllListeners();
        controls.PresetsDropdown?.OnValueChanged.RemoveAllListeners();
        Unsubscribe();
    }

    /// <summary>Finds the cameras on active objects; with at least one, lists them and picks the first.</summary>
    public void EnumerateCameras()
    {
        Unsubscribe();
        cameras = EngineObject.FindObjectsOfType<Camera>();
        SetShown(controls.CameraDropdown, cameras.Length > 0);
        if (cameras.Length == 0)
        {
            return;
        }

        foreach (Camera camera in cameras)
        {
            menu.Subscribe(camera, presetSaved);
        }

        if (controls.CameraDropdown is { } dropdown && dropdown != null)
        {
            dropdown.ClearOptions();
            dropdown.AddOptions(cameras.Select(c => c.GameObject.Name));
            dropdown.SetValueWithoutNotify(0);
        }

        SelectCamera(0);
    }

    public void SelectCamera(int index)
    {
        if (CameraAt(index) is not { } camera)
        {
            return;
        }

        selectedCamera = index;
        originalPosition = camera.Transform.Position;
        ShowCameraControls(true);
        FillPresets();
        float size = SizeOf(camera);
        controls.CameraSizeSlider?.SetValueWithoutNotify(size);
        SetText(controls.CameraSizeLabel, menu.Format(size));
        controls.CameraDistanceSlider?.SetValueWithoutNotify(0f);
        SetText(controls.CameraDistanceLabel, "0");
        ShowPresetControls();
    }

    public void ChangeSize(float value)
    {
        SetText(controls.CameraSizeLabel, menu.Format(value));
        if (CameraAt(selectedCamera) is { } camera)
        {
            SetSize(camera, value);
        }
    }

    /// <summary>Places the camera at its position when picked plus its current forward times the value (not accumulated).</summary>
    public void ChangeDistance(float value)
    {
        SetText(controls.CameraDistanceLabel, menu.Format(value));
        if (CameraAt(selectedCamera) is { } camera)
        {
            camera.Transform.Position = originalPosition + (camera.Transform.Forward * value);
        }
    }

    public void SelectPreset(int index) => selectedPreset = index;

    /// <summary>Applies the chosen preset (the one the list shows while none was chosen) to the selected camera.</summary>
    public void ApplyPreset()
    {
        IReadOnlyList<CameraPresetValues> presets = menu.Presets;
        Dropdown? dropdown = controls.PresetsDropdown;
        int index = selectedPreset >= 0 ? selectedPreset : dropdown != null ? dropdown.Value : 0;
        if (CameraAt(selectedCamera) is { } camera && (uint)index < (uint)presets.Count)
        {
            Apply(camera, presets[index]);
        }
    }

    /// <summary>Refills the preset list and shows its controls once there are presets.</summary>
    public void OnPresetSaved()
    {
        FillPresets();
        ShowPresetControls();
    }

    private static void SetText(Text? text, string value)
    {
        if (text != null)
        {
            text.Value = value;
        }
    }

    private static void SetShown(Component? control, bool shown)
    {
        if (control != null)
        {
            control.GameObject.SetActive(shown);
        }
    }

    private Camera? CameraAt(int index)
    {
        if (cameras == null || (uint)index >= (uint)cameras.Length)
        {
            return null;
        }

        Camera camera = cameras[index];
        return camera.IsAlive() ? camera : null;
    }

    private void Unsubscribe()
    {
        foreach (Camera camera in Cameras)
        {
            if (camera.IsAlive())
            {
                menu.Unsubscribe(camera, presetSaved);
            }
        }
    }

    private void FillPresets()
    {
        IReadOnlyList<CameraPresetValues> presets = menu.Presets;
        if (controls.PresetsDropdown is not { } dropdown || dropdown == null || presets.Count == 0)
        {
            return;
        }

        dropdown.ClearOptions();
        dropdown.AddOptions(presets.Select(Caption));
    }

    private void ShowCameraControls(bool shown)
    {
        SetShown(controls.PresetsDropdown, shown);
        SetShown(controls.ApplyPresetButton, shown);
        SetShown(controls.CameraSizeSlider, shown);
        SetShown(controls.CameraDistanceSlider, shown);
        SetShown(controls.CameraSizeLabel, shown);
        SetShown(controls.CameraDistanceLabel, shown);
    }

    private void ShowPresetControls()
    {
        bool any = menu.Presets.Count > 0;
        SetShown(controls.PresetsDropdown, any);
        SetShown(controls.ApplyPresetButton, any);
    }
}

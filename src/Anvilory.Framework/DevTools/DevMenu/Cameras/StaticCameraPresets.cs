using System.Globalization;
using Anvilory.Framework.DevTools.Cameras;

namespace Anvilory.Framework.DevTools.DevMenu.Cameras;

/// <summary>Stores the placement of the camera on its object as a preset in <see cref="StaticCameraPresetsStorage"/>. Main thread.</summary>
public sealed class StaticCameraPresets : Behaviour
{
    /// <summary>The alias of the next saved preset.</summary>
    public string aliasEditor = string.Empty;

    /// <summary>Raised after a preset was saved.</summary>
    public event Action OnPresetSaved = delegate { };

    /// <summary>Appends the camera's placement as a preset, with a unique alias, then raises <see cref="OnPresetSaved"/>.</summary>
    /// <exception cref="InvalidOperationException">The object has no camera.</exception>
    public void Save()
    {
        Camera camera = GetComponent<Camera>()
            ?? throw new InvalidOperationException($"'{GameObject.Name}' has no camera to save a preset of.");
        CameraPreset preset = CameraPreset.From(CameraTools.Read(camera, MakeUniqueNonEmptyAlias(aliasEditor)));
        StaticCameraPresetsStorage.Instance.cameraPresets.Add(preset);
        OnPresetSaved();
    }

    /// <summary>
    /// The alias, or "alias n" when a stored preset already has it (n is one more than that preset's last digit, else 1).
    /// One pass over the presets in order, so earlier ones are not checked again after a change; "" stays "".
    /// </summary>
    public static string MakeUniqueNonEmptyAlias(string alias)
    {
        if (string.IsNullOrEmpty(alias))
        {
            return alias ?? string.Empty;
        }

        string candidate = alias;
        foreach (CameraPreset preset in StaticCameraPresetsStorage.Instance.CameraPresets)
        {
            if (preset.alias != candidate)
            {
                continue;
            }

            string last = preset.alias[^1].ToString();
            int number = int.TryParse(last, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) ? n + 1 : 1;
            candidate = string.Format(CultureInfo.InvariantCulture, "{0} {1}", alias, number);
        }

        return candidate;
    }
}

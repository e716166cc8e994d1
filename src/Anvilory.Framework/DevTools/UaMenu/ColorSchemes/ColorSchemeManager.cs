namespace Anvilory.Framework.DevTools.UaMenu.ColorSchemes;

/// <summary>
/// The authored colour schemes (the settings asset "ColorSchemeManager") and the apply-and-announce step for their
/// changes. While the asset is missing every use tries the load again and nothing is applied. Main thread.
/// </summary>
public sealed class ColorSchemeManager : ScriptableAsset
{
    public const string ResourceName = nameof(ColorSchemeManager);

    private static ColorSchemeManager? instance;

    public List<ColorScheme> colorSchemes = new();

    /// <summary>Raised after a colour of a scheme's active preset was applied, with the target it belongs to.</summary>
    public static event Action<ColorScheme, string>? OnColorChanged;

    /// <summary>Raised after a scheme's active preset was applied.</summary>
    public static event Action<ColorScheme>? OnPresetChanged;

    public static ColorSchemeManager? Instance => instance ??= Resources.Load<ColorSchemeManager>(ResourceName);

    /// <summary>The asset's first scheme with that id; null when there is none or no asset.</summary>
    public static ColorScheme? GetScheme(string colorSchemeId) => Instance?.colorSchemes.Find(s => s.id == colorSchemeId);

    public static void PresetChanged(ColorScheme scheme)
    {
        if (Instance == null)
        {
            return;
        }

        ApplyColorToMaterials(scheme, null);
        OnPresetChanged?.Invoke(scheme);
    }

    public static void ColorChanged(ColorScheme scheme, string targetId)
    {
        if (Instance == null)
        {
            return;
        }

        ApplyColorToMaterials(scheme, targetId);
        OnColorChanged?.Invoke(scheme, targetId);
    }

    /// <summary>Writes the active preset's colours into the materials of the scheme's material sets (all, or one target's).</summary>
    public static void ApplyColorToMaterials(ColorScheme? scheme, string? targetId)
    {
        if (scheme == null)
        {
            return;
        }

        foreach (Target target in scheme.targets)
        {
            if (target.type != TargetTypes.MaterialSet || !(string.IsNullOrEmpty(targetId) || target.id == targetId))
            {
                continue;
            }

            for (int i = 0; i < target.materialSet.displayParams.Count; i++)
            {
                Color color = scheme.GetColor(target.GetColorId(i)!);
                foreach (MaterialAdapter adapter in target.materialSet.adapters)
                {
                    if (adapter.shaderParams.Count > i && adapter.material != null)
                    {
                        adapter.material.SetColor(adapter.shaderParams[i], color);
                    }
                }
            }
        }
    }

    /// <summary>Uses the given asset in place of the loaded one (null loads again on next use).</summary>
    internal static void SetInstance(ColorSchemeManager? asset) => instance = asset;

    internal static void ResetStatics()
    {
        instance = null;
        OnColorChanged = null;
        OnPresetChanged = null;
    }
}

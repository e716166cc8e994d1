using System.Globalization;

namespace Anvilory.Framework.DevTools.DevMenu.ColorSchemes;

/// <summary>
/// A colour scheme of the developer menu: presets of colours for one kind of target, applied to <see cref="target"/>
/// when <see cref="targetId"/> is 0, else to every marked object with that id. Edits live in memory only. Main thread.
/// </summary>
public sealed class LegacyColorScheme
{
    private static readonly Dictionary<SchemeType, IColorAccess> colorAccessByType = new()
    {
        [SchemeType.UiImage] = new UiImageColorAccess(),
        [SchemeType.TextMesh] = new TextMeshColorAccess(),
        [SchemeType.StyledText] = new StyledTextColorAccess(),
        [SchemeType.LineRenderer] = new LineRendererColorAccess(),
    };

    public string schemeName = string.Empty;

    public SchemeType schemeType;

    /// <summary>The object recoloured directly.</summary>
    public EngineObject? target;

    /// <summary>0 recolours <see cref="target"/>; any other value recolours the marked objects with this id.</summary>
    public int targetId;

    /// <summary>The access used for kinds without a built-in one.</summary>
    public SchemeAdapter? schemeAdapter;

    public List<LegacyColorSchemePreset> colorSchemes = new();

    public int schemeId = -1;

    [NonSerialized]
    private LegacyColorSchemePreset? originalPreset;

    public LegacyColorScheme()
    {
    }

    public LegacyColorScheme(string schemeName, int schemeId = -1)
    {
        this.schemeName = schemeName;
        this.schemeId = schemeId;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "add scheme with {0}", schemeId));
    }

    public int SchemeId
    {
        get => schemeId;
        set => schemeId = value;
    }

    public string SchemeName
    {
        get => schemeName;
        set => schemeName = value;
    }

    public SchemeAdapter? SchemeAdapter
    {
        get => schemeAdapter;
        set => schemeAdapter = value;
    }

    /// <summary>The stored kind; when none is stored, Material for a material target (then stored), else None.</summary>
    public SchemeType SchemeType
    {
        get
        {
            if (schemeType == SchemeType.None && target is Material)
            {
                schemeType = SchemeType.Material;
            }

            return schemeType;
        }

        set => schemeType = value;
    }

    public List<LegacyColorSchemePreset> Presets => colorSchemes;

    /// <summary>The built-in access of the kind, else the adapter; null when there is neither.</summary>
    public IColorAccess? ColorAccess =>
        colorAccessByType.TryGetValue(SchemeType, out IColorAccess? access) ? access : schemeAdapter;

    public bool IsNeedDrawSchemeAdapter => SchemeType != SchemeType.None && !colorAccessByType.ContainsKey(SchemeType);

    public bool IsNeedDrawGradient => ColorAccess is { IsGradientApplicable: true };

    /// <summary>The target's colours and gradient before the first apply that could read them; null until then.</summary>
    public LegacyColorSchemePreset? OriginalPreset => originalPreset;

    /// <summary>Writes the preset's colours, then its gradient, to the target or to every marked object with the target id.</summary>
    public void Apply(LegacyColorSchemePreset preset)
    {
        ArgumentNullException.ThrowIfNull(preset);
        IColorAccess? access = ColorAccess;
        if (access == null)
        {
            return;
        }

        // Schemes that recolour only marked objects have no direct target to remember.
        if (originalPreset == null && access.GetColor(target) is { } colors)
        {
            originalPreset = new LegacyColorSchemePreset { Colors = colors, Gradient = access.GetGradient(target) };
        }

        if (targetId == 0)
        {
            Write(access, target, preset);
            return;
        }

        foreach (ColorSchemeTargetMarker marker in EngineObject.FindObjectsOfType<ColorSchemeTargetMarker>())
        {
            if (marker.Id == targetId)
            {
                Write(access, marker.Target, preset);
            }
        }
    }

    public void RevertChanges()
    {
        if (originalPreset != null)
        {
            Apply(originalPreset);
        }
    }

    private static void Write(IColorAccess access, EngineObject? target, LegacyColorSchemePreset preset)
    {
        access.SetColor(target, preset.Colors ?? Array.Empty<Color>());
        access.SetGradient(target, preset.Gradient);
    }
}

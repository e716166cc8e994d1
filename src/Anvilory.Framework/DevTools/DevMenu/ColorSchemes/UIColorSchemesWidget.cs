/*
 * Lets a user recolour targets through the schemes held in ColorSchemeStorage. Init has to run
 * first: it fills the scheme list and hooks the controls, and the next LateUpdate then makes the
 * first selection. The handlers share one selection of scheme, preset and colour slot, where a
 * change of scheme resets the preset and a change of either resets the slot. Colour edits go into
 * the stored preset object itself, so they are still there when that preset is picked again.
 */
using Anvilory.Framework.DevTools.DevMenu.Views;

namespace Anvilory.Framework.DevTools.DevMenu.ColorSchemes;

/// <summary>
/// The colour-scheme editor view: pick a scheme, a preset and a colour slot, edit the colour and see the targets change
/// at once, or revert the targets to what they were before the first apply. Hides itself when there are no schemes;
/// the first selection runs late in the first frame it is active. Main thread.
/// </summary>
public sealed class UIColorSchemesWidget : Behaviour
{
    public const int GradientTextureWidth = 256;
    public const int GradientTextureHeight = 8;

    [SerializeField]
    internal Dropdown? schemesList;

    [SerializeField]
    internal Dropdown? presetsList;

    [SerializeField]
    internal Dropdown? propertiesList;

    [SerializeField]
    internal UIColorWidget? colorWidget;

    [SerializeField]
    internal Button? revertButton;

    [SerializeField]
    internal RawImage? gradientImage;

    private LegacyColorScheme? currentScheme;
    private LegacyColorSchemePreset? currentPreset;
    /// <summary>
    /// Index into the current preset's Colors; -1 means no slot is selected, and OnColorChanged
    /// then changes no preset.
    /// </summary>
    private int currentAdapterProperty = -1;
    private Action<Color, int>? onColorChangedCallback;
    /// <summary>
    /// Set once LateUpdate has made the first selection, so later frames don't override what the
    /// user picked.
    /// </summary>
    private bool hackPickerTrigger;
    private bool initialized;

    public LegacyColorScheme? CurrentScheme => currentScheme;

    public LegacyColorSchemePreset? CurrentPreset => currentPreset;

    public int CurrentAdapterProperty => currentAdapterProperty;

    public void Init(Action<Color, int>? onChange)
    {
        List<LegacyColorScheme> schemes = ColorSchemeStorage.Instance.Schemes;
        if (schemes.Count == 0)
        {
            // Returning here leaves initialized false, so LateUpdate selects nothing even if the
            // object is activated again.
            GameObject.SetActive(false);
            return;
        }

        foreach (Dropdown? list in new[] { schemesList, presetsList, propertiesList })
        {
            list?.ClearOptions();
        }

        schemesList?.OnValueChanged.AddListener(OnChangeColorScheme);
        presetsList?.OnValueChanged.AddListener(OnChangePreset);
        propertiesList?.OnValueChanged.AddListener(OnAdapterPropertyChanged);
        revertButton?.OnClick.AddListener(OnRevertPreset);
        // Options follow the storage order because OnChangeColorScheme uses the dropdown index
        // directly as an index into Schemes.
        schemesList?.AddOptions(schemes.Select(s => s.schemeName));
        onColorChangedCallback = onChange;
        colorWidget?.Init(string.Empty, Color.White, OnColorChanged);
        initialized = true;
    }

    public void OnChangeColorScheme(int index)
    {
        List<LegacyColorScheme> schemes = ColorSchemeStorage.Instance.Schemes;
        // The unsigned cast rejects negatives and overruns in one test: -1 becomes 4294967295,
        // which is above any count.
        if ((uint)index >= (uint)schemes.Count)
        {
            return;
        }

        currentScheme = schemes[index];
        // Must come before the apply: it replaces currentPreset, which otherwise would still
        // belong to the previous scheme and be written to this one's targets.
        SetupSchemeControls();
        if (currentPreset != null)
        {
            currentScheme.Apply(currentPreset);
            if (currentScheme.ColorAccess is { IsGradientApplicable: true } && gradientImage != null && currentPreset.Gradient != null)
            {
                gradientImage.Texture = ShaderUtils.GenerateTextureFromGradient(currentPreset.Gradient, GradientTextureWidth, GradientTextureHeight);
            }
        }
    }

    public void OnChangePreset(int index)
    {
        if (currentScheme == null || (uint)index >= (uint)currentScheme.Presets.Count)
        {
            return;
        }

        currentPreset = currentScheme.Presets[index];
        // Moves the list to slot 0 silently; the explicit OnAdapterPropertyChanged(0) below does
        // the update once, after the preset is applied.
        propertiesList?.SetValueWithoutNotify(0);
        currentScheme.Apply(currentPreset);
        OnAdapterPropertyChanged(0);
    }

    public void OnAdapterPropertyChanged(int index)
    {
        currentAdapterProperty = index;
        IColorAccess? access = currentScheme?.ColorAccess;
        if (colorWidget == null)
        {
            return;
        }

        colorWidget.Label = access?.GetColorFieldNameByIndex(index) ?? string.Empty;
        // A preset may hold fewer colours than the kind has slots. With one colour and slot 1
        // selected, the label changes but the widget keeps its colour.
        if (currentPreset?.Colors is { } colors && (uint)index < (uint)colors.Length)
        {
            colorWidget.CurrentColor = colors[index];
        }
    }

    public void OnColorChanged(Color color)
    {
        if (currentScheme == null)
        {
            return;
        }

        // Runs before the slot check, so the callback hears of the colour even when no preset slot
        // can take it.
        onColorChangedCallback?.Invoke(color, currentScheme.SchemeId);
        if (currentPreset == null || currentAdapterProperty < 0 || currentAdapterProperty >= currentPreset.Colors.Length)
        {
            return;
        }

        currentPreset.Colors[currentAdapterProperty] = color;
        currentScheme.Apply(currentPreset);
    }

    /// <summary>Gives the targets back what they had before the first apply; the edited preset keeps its colours.</summary>
    public void OnRevertPreset()
    {
        // Null until an apply could read the direct target, so reverting does nothing before then.
        // currentPreset stays selected, and the next colour edit applies it again in full.
        if (currentScheme?.OriginalPreset is { } original)
        {
            currentScheme.Apply(original);
        }
    }

    protected override void LateUpdate()
    {
        if (!initialized || hackPickerTrigger)
        {
            return;
        }

        OnChangeColorScheme(0);
        if (currentScheme != null && currentScheme.Presets.Count > 0)
        {
            OnChangePreset(0);
            OnAdapterPropertyChanged(0);
        }

        hackPickerTrigger = true;
    }

    protected override void OnDestroy()
    {
        schemesList?.OnValueChanged.RemoveListener(OnChangeColorScheme);
        presetsList?.OnValueChanged.RemoveListener(OnChangePreset);
        propertiesList?.OnValueChanged.RemoveListener(OnAdapterPropertyChanged);
        revertButton?.OnClick.RemoveListener(OnRevertPreset);
    }

    private void SetupSchemeControls()
    {
        if (currentScheme == null)
        {
            return;
        }

        IColorAccess? access = currentScheme.ColorAccess;
        if (currentScheme.Presets.Count == 0)
        {
            // Clearing both stops OnChangeColorScheme and OnColorChanged from applying a preset of
            // the previous scheme.
            currentPreset = null;
            currentAdapterProperty = -1;
            presetsList?.GameObject.SetActive(false);
        }
        else
        {
            currentPreset = currentScheme.Presets[0];
            if (presetsList != null)
            {
                presetsList.ClearOptions();
                presetsList.AddOptions(currentScheme.Presets.Select(p => p.PresetAlias));
                // A single preset leaves nothing to choose, so the list shows only from two
                // upwards.
                presetsList.GameObject.SetActive(currentScheme.Presets.Count >= 2);
            }
        }

        if (access != null && currentPreset != null && access.ColorsCount > 0)
        {
            if (propertiesList != null)
            {
                propertiesList.ClearOptions();
                // Names are listed in slot order, so the dropdown index is also the colour index;
                // a line renderer gives StartColor at 0 and EndColor at 1.
                propertiesList.AddOptions(Enumerable.Range(0, access.ColorsCount).Select(access.GetColorFieldNameByIndex));
                propertiesList.GameObject.SetActive(true);
            }

            OnAdapterPropertyChanged(0);
        }
        else
        {
            propertiesList?.GameObject.SetActive(false);
        }

        gradientImage?.GameObject.SetActive(access is { IsGradientApplicable: true });
    }
}

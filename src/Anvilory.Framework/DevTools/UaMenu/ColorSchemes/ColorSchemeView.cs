/*
 * Runs the colour editor as a chain of selections over private copies of the authored schemes.
 * Init binds the colour widget and the preset, target and slot dropdowns before it picks the first
 * scheme, because that pick refills them. A scheme refills presets and targets, a target refills
 * slots, and a preset or slot ends in ActualizeColor, which loads the colour widget. Edits return
 * through OnColorChanged into the copy's SetColor, which applies and announces them.
 */
using Anvilory.Framework.DevTools.UaMenu.Compound;
using Anvilory.Framework.DevTools.UaMenu.Widgets;

namespace Anvilory.Framework.DevTools.UaMenu.ColorSchemes;

/// <summary>
/// Picks a scheme, preset, target and colour slot with four dropdowns and edits the colour. Works on copies of the
/// authored schemes that share their targets (and so their materials). Hides itself when there are no schemes.
/// </summary>
public sealed class ColorSchemeView : WidgetView
{
    private static readonly Color White = new(1f, 1f, 1f, 1f);

    [SerializeField]
    internal DropdownView? schemesList;

    [SerializeField]
    internal DropdownView? presetsList;

    [SerializeField]
    internal DropdownView? targetsList;

    [SerializeField]
    internal DropdownView? propertiesList;

    [SerializeField]
    internal ColorView? colorWidget;

    private readonly List<ColorScheme> colorSchemes = new();
    /// <summary>
    /// False during Init, so that colours loaded while the widgets are set up, including the
    /// initial white, are not stored as edits by OnColorChanged.
    /// </summary>
    private bool isInitialized;
    private ColorScheme? currentScheme;
    private ColorSchemePreset? currentPreset;
    private Target? currentTarget;
    private int currentParameterIndex;
    private ColorModel? colorWidgetModel;
    private DropdownModel? schemesModel;
    private DropdownModel? presetsModel;
    private DropdownModel? targetsModel;
    private DropdownModel? propertiesModel;

    public static ColorSchemeManager? Manager => ColorSchemeManager.Instance;

    /// <summary>The working copies, in the asset's order.</summary>
    public IReadOnlyList<ColorScheme> ColorSchemes => colorSchemes;

    public ColorScheme? CurrentScheme => currentScheme;

    public ColorSchemePreset? CurrentPreset => currentPreset;

    public Target? CurrentTarget => currentTarget;

    public int CurrentParameterIndex => currentParameterIndex;

    internal ColorModel? ColorWidgetModel => colorWidgetModel;

    internal DropdownModel? SchemesModel => schemesModel;

    internal DropdownModel? PresetsModel => presetsModel;

    internal DropdownModel? TargetsModel => targetsModel;

    internal DropdownModel? PropertiesModel => propertiesModel;

    public override void Init(WidgetModel model)
    {
        ColorSchemeManager? manager = Manager;
        if (manager == null || manager.colorSchemes.Count == 0)
        {
            GameObject.SetActive(false);
            return;
        }

        CloneColorSchemes(manager);
        colorWidgetModel = new ColorModel { Label = Labels.Color, Value = White, IsCollapsed = true, onChange = OnColorChanged };
        Bind(colorWidget, colorWidgetModel);
        presetsModel = Dropdown(presetsList, Labels.Preset, OnPresetChanged, bindAndInit: true);
        targetsModel = Dropdown(targetsList, Labels.Target, OnTargetChanged, bindAndInit: true);
        propertiesModel = Dropdown(propertiesList, Labels.Parameter, OnPropertyChanged, bindAndInit: true);

        // With one scheme there is nothing to pick, so schemesModel stays null and the scheme is
        // selected directly.
        if (colorSchemes.Count == 1)
        {
            schemesList?.GameObject.SetActive(false);
            OnColorSchemeChanged(0);
        }
        else
        {
            // The dropdown view's Init is held back until EnumerateSchemesData has filled the
            // options and index, so it starts from complete data.
            schemesModel = Dropdown(schemesList, Labels.ColorScheme, OnColorSchemeChanged, bindAndInit: false);
            EnumerateSchemesData(0);
            schemesList?.Init(schemesModel);
        }

        isInitialized = true;
    }

    /// <summary>
    /// Copies keep their ids, by which listeners, saved colours and authored defaults are matched.
    /// The Target objects are shared, but each preset gets its own colour map, so edits do not
    /// reach the asset's presets. The active preset is not copied, so a copy starts at preset 0.
    /// </summary>
    private void CloneColorSchemes(ColorSchemeManager manager)
    {
        colorSchemes.Clear();
        foreach (ColorScheme scheme in manager.colorSchemes)
        {
            colorSchemes.Add(new ColorScheme
            {
                displayName = scheme.displayName,
                id = scheme.id,
                targets = new List<Target>(scheme.targets),
                presets = scheme.presets.Select(p => new ColorSchemePreset
                {
                    displayName = p.displayName,
                    id = p.id,
                    colors = new Dictionary<string, Color>(p.colors, StringComparer.Ordinal),
                }).ToList(),
            });
        }
    }

    private static void Bind(WidgetView? view, WidgetModel model)
    {
        if (view != null)
        {
            model.widgetInstance = view;
            view.Init(model);
        }
    }

    private static DropdownModel Dropdown(DropdownView? view, string caption, Action<int> onIndexChange, bool bindAndInit)
    {
        var model = new DropdownModel { Label = caption, Value = -1, onIndexChange = onIndexChange };
        if (bindAndInit)
        {
            Bind(view, model);
        }
        else
        {
            model.widgetInstance = view;
        }

        return model;
    }

    /// <summary>
    /// Writing -1 first makes the index that follows a change even when it equals the old one:
    /// moving from target 0 of one scheme to target 0 of another writes -1, then 0. Handlers must
    /// therefore tolerate -1; those for presets and targets return, and the one for slots stores
    /// it, which stops ActualizeColor.
    /// </summary>
    private static void Refill(DropdownModel? model, string[] options, int index)
    {
        if (model == null)
        {
            return;
        }

        model.Options = options;
        model.Value = -1;
        model.Value = index;
    }

    private void EnumerateSchemesData(int index)
    {
        if (schemesModel != null)
        {
            schemesModel.Options = Manager?.colorSchemes.Select(s => s.displayName).ToArray() ?? Array.Empty<string>();
            schemesModel.Value = index;
        }

        OnColorSchemeChanged(index);
    }

    private void OnColorSchemeChanged(int index)
    {
        if (index < 0 || index >= colorSchemes.Count)
        {
            return;
        }

        currentScheme = colorSchemes[index];
        // The copy remembers its active preset, so returning to a scheme reselects the preset last
        // used there, while the target starts again at 0.
        Refill(presetsModel, currentScheme.presets.Select(p => p.displayName).ToArray(), currentScheme.activePreset);
        Refill(targetsModel, currentScheme.targets.Select(t => t.displayName).ToArray(), 0);
    }

    private void OnPresetChanged(int index)
    {
        if (currentScheme == null || index < 0 || index >= currentScheme.presets.Count)
        {
            return;
        }

        // Both are set together because SetColor announces only changes to the active preset. The
        // range check above also keeps SetActivePreset from throwing.
        currentPreset = currentScheme.presets[index];
        currentScheme.SetActivePreset(index);
        ActualizeColor();
    }

    private void OnTargetChanged(int index)
    {
        if (currentScheme == null || index < 0 || index >= currentScheme.targets.Count)
        {
            return;
        }

        currentTarget = currentScheme.targets[index];
        Refill(propertiesModel, currentTarget.ShaderParams.ToArray(), 0);
    }

    private void OnPropertyChanged(int index)
    {
        currentParameterIndex = index;
        ActualizeColor();
    }

    /// <summary>Shows the slot's colour; its revert goes back to the authored colour.</summary>
    private void ActualizeColor()
    {
        if (currentScheme == null || currentPreset == null || currentTarget == null || colorWidgetModel == null
            || currentParameterIndex < 0 || currentParameterIndex >= currentTarget.ShaderParams.Count)
        {
            return;
        }

        string colorId = currentTarget.GetColorId(currentParameterIndex)!;
        // On a scheme change the preset switches before the target, so the old target's colour id
        // may be absent from the new preset. The lookup then gives up, and the target change that
        // follows shows the colour.
        if (!currentPreset.colors.TryGetValue(colorId, out Color color))
        {
            return;
        }

        ColorScheme? authored = ColorSchemeManager.GetScheme(currentScheme.id);
        // The copies keep the authored order of presets, so one index names the same preset in
        // both.
        int active = currentScheme.activePreset;
        if (authored != null && active < authored.presets.Count && authored.presets[active].colors.TryGetValue(colorId, out Color authoredColor))
        {
            colorWidgetModel.DefaultColor = authoredColor;
        }

        // This write can come back through OnColorChanged, where SetColor finds the colour already
        // stored and stops, so merely showing a colour announces nothing.
        colorWidgetModel.Value = color;
    }

    private void OnColorChanged(Color color)
    {
        if (isInitialized && currentScheme != null && currentPreset != null && currentTarget != null)
        {
            currentScheme.SetColor(currentPreset, currentTarget, currentParameterIndex, color);
        }
    }
}

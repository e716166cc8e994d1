/*
 * Copies the colours of one scheme target onto the component beside it. Start subscribes to the
 * two static events of ColorSchemeManager and applies the authored scheme once; afterwards both
 * handlers filter by id and pass the announced scheme to ApplyColorScheme. Configure only stores
 * the ids, so it has to run before Start for that first application to use them.
 */
namespace Anvilory.Framework.DevTools.UaMenu.ColorSchemes;

/// <summary>
/// Recolours the line, trail, sprite or UI graphic on its own object from one target of a colour scheme, following
/// whichever scheme object with that id was announced last. Main thread.
/// </summary>
public sealed class ColorSchemeListener : Behaviour
{
    [SerializeField]
    internal string colorSchemeId = string.Empty;

    [SerializeField]
    internal string schemeTargetId = string.Empty;

    public void Configure(string schemeId, string targetId)
    {
        colorSchemeId = schemeId;
        schemeTargetId = targetId;
    }

    protected override void Start()
    {
        ColorSchemeManager.OnColorChanged += OnColorChanged;
        ColorSchemeManager.OnPresetChanged += OnPresetChanged;
        ApplyColorScheme(null);
    }

    /// <summary>
    /// The events are static and would keep a destroyed listener reachable, so the handlers added
    /// in Start are removed here.
    /// </summary>
    protected override void OnDestroy()
    {
        ColorSchemeManager.OnColorChanged -= OnColorChanged;
        ColorSchemeManager.OnPresetChanged -= OnPresetChanged;
    }

    private void OnColorChanged(ColorScheme scheme, string targetId)
    {
        // Ids are compared, not references, because the menu announces a working copy that carries
        // the authored scheme's id.
        if (scheme.id == colorSchemeId && targetId == schemeTargetId)
        {
            ApplyColorScheme(scheme);
        }
    }

    private void OnPresetChanged(ColorScheme scheme)
    {
        if (scheme.id == colorSchemeId)
        {
            ApplyColorScheme(scheme);
        }
    }

    private void ApplyColorScheme(ColorScheme? scheme)
    {
        scheme ??= ColorSchemeManager.GetScheme(colorSchemeId);
        Target? target = scheme?.GetTarget(schemeTargetId);
        if (scheme == null || target == null)
        {
            return;
        }

        // A missing component fails its guard and nothing changes. Material sets have no case
        // because ColorSchemeManager writes their materials itself before it announces.
        switch (target.type)
        {
            case TargetTypes.LineRenderer when GetComponent<LineRenderer>() is { } line:
                line.StartColor = Colour(scheme, target, "startColor");
                line.EndColor = Colour(scheme, target, "endColor");
                break;
            case TargetTypes.TrailRenderer when GetComponent<TrailRenderer>() is { } trail:
                trail.StartColor = Colour(scheme, target, "startColor");
                trail.EndColor = Colour(scheme, target, "endColor");
                break;
            case TargetTypes.SpriteRenderer when GetComponent<SpriteRenderer>() is { } sprite:
                sprite.Color = Colour(scheme, target, "color");
                break;
            case TargetTypes.UiGraphic when GetComponent<Graphic>() is { } graphic:
                graphic.Color = Colour(scheme, target, "color");
                break;
        }
    }

    /// <summary>
    /// The slot must be named in the target's ShaderParams, or the id is null; for a trail,
    /// "endColor" is entry 1 and gives "targetId.1".
    /// </summary>
    private static Color Colour(ColorScheme scheme, Target target, string slot) => scheme.GetColor(target.GetColorId(slot)!);
}

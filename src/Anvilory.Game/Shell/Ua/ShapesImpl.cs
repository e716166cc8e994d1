/*
 * Holds the blade outline overrides, five sliders and two colours, and puts their widgets on a
 * menu tab. The getters read the combos at call time; the outside and inside strengths pass
 * through TryGetScaled, which turns slider units into the strengths callers receive. Changing a
 * switch or a value raises OnUpdated with this object, without telling which override changed.
 */
using Anvilory.Framework.DevTools.UaMenu.Menu;
using Anvilory.Game.Shell.Ua.Widgets;

namespace Anvilory.Game.Shell.Ua;

/// <summary>UA blade outline overrides; all off at start.</summary>
public sealed class ShapesImpl : IShape, IWidgetsCreator
{
    /// <summary>
    /// Matches the "x100" in two labels: the slider range 0 to 200 gives strengths 0 to 2, so a
    /// reading of 150 becomes 1.5.
    /// </summary>
    private const float StrengthSliderScale = 100f;

    private readonly SliderTumblerCombo outsideStrength;
    private readonly SliderTumblerCombo borderStrength;
    private readonly SliderTumblerCombo insideStrength;
    private readonly SliderTumblerCombo meshThickness;
    private readonly ColorTumblerCombo shapeColor;
    private readonly ColorTumblerCombo alertColor;
    private readonly SliderTumblerCombo alertDuration;

    public ShapesImpl()
    {
        outsideStrength = new SliderTumblerCombo("Сила наружней части x100", 0f, 200f, Changed);
        // Not scaled, unlike its two neighbours: the slider's 1 to 20 is what the getter returns.
        borderStrength = new SliderTumblerCombo("Сила границы", 1f, 20f, Changed);
        insideStrength = new SliderTumblerCombo("Сила внутренней части x100", 0f, 200f, Changed);
        meshThickness = new SliderTumblerCombo("Толщина заготовки", 0f, 0.15f, Changed);
        shapeColor = new ColorTumblerCombo("Цвет контура", Changed);
        alertColor = new ColorTumblerCombo("Цвет мигания контура", Changed);
        alertDuration = new SliderTumblerCombo("Длительность мигания контура", 0f, 20f, Changed);
    }

    public event Action<IShape>? OnUpdated;

    public IReadOnlyList<SliderTumblerCombo> Sliders => [outsideStrength, borderStrength, insideStrength, meshThickness, alertDuration];

    public IReadOnlyList<ColorTumblerCombo> Colors => [shapeColor, alertColor];

    /// <summary>The slider shows hundredths.</summary>
    public bool TryGetUaOutsideStrength(out float strength) => TryGetScaled(outsideStrength, out strength);

    public bool TryGetUaBorderStrength(out float strength) => borderStrength.TryGetUaValue(out strength);

    /// <summary>The slider shows hundredths.</summary>
    public bool TryGetUaInsideStrength(out float strength) => TryGetScaled(insideStrength, out strength);

    public bool TryGetUaMeshThickness(out float thickness) => meshThickness.TryGetUaValue(out thickness);

    public bool TryGetUaShapeColor(out Color color) => shapeColor.TryGetUaValue(out color);

    public bool TryGetUaShapeAlertColor(out Color color) => alertColor.TryGetUaValue(out color);

    public bool TryGetUaShapeAlertDuration(out float duration) => alertDuration.TryGetUaValue(out duration);

    /// <summary>The seven combos in field order.</summary>
    public void CreateWidgets(DevContent devContent, int tabIndex)
    {
        // Slider and colour combos have different generic bases, so the array is typed by the
        // interface they share; this lets one loop keep the colours between the thickness and the
        // duration.
        IWidgetsCreator[] combos = [outsideStrength, borderStrength, insideStrength, meshThickness, shapeColor, alertColor, alertDuration];
        foreach (IWidgetsCreator combo in combos)
        {
            combo.CreateWidgets(devContent, tabIndex);
        }
    }

    private static bool TryGetScaled(SliderTumblerCombo combo, out float value)
    {
        // The raw value is filled in even when the switch is off, so the scaled result is always
        // assigned and only the returned flag tells whether to use it.
        bool enabled = combo.TryGetUaValue(out float raw);
        value = raw / StrengthSliderScale;
        return enabled;
    }

    /// <summary>
    /// Also runs when a value is moved while its switch is off, so an update does not imply that a
    /// getter's result changed.
    /// </summary>
    private void Changed() => OnUpdated?.Invoke(this);
}

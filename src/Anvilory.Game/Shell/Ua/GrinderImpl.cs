/*
 * Holds three slider-backed grinder overrides and puts their widgets on a menu tab. The getters
 * read the combos directly, except that the rotation time is converted from slider units to
 * seconds. Changing a switch or a slider raises OnUpdated with this object.
 */
using Anvilory.Framework.DevTools.UaMenu.Menu;
using Anvilory.Game.Shell.Ua.Widgets;

namespace Anvilory.Game.Shell.Ua;

/// <summary>UA grinder overrides; all off at start.</summary>
public sealed class GrinderImpl : IGrinder, IWidgetsCreator
{
    /// <summary>
    /// Must agree with the "x10" in the slider's label: the slider runs from 0 to 5, so a reading
    /// of 4 becomes 0.4 seconds.
    /// </summary>
    private const float RotationSmoothTimeSliderScale = 10f;

    private readonly SliderTumblerCombo scaleCombo;
    private readonly SliderTumblerCombo maxYSpeedUntilBorderPush;
    private readonly SliderTumblerCombo rotationSmoothTime;

    public GrinderImpl()
    {
        scaleCombo = new SliderTumblerCombo("Масштаб точилки", 0.5f, 3f, Changed);
        maxYSpeedUntilBorderPush = new SliderTumblerCombo("Скорость срыва точилки", 0f, 10f, Changed);
        rotationSmoothTime = new SliderTumblerCombo("Плавность поворота точилки x10", 0f, 5f, Changed);
    }

    public event Action<IGrinder>? OnUpdated;

    public IReadOnlyList<SliderTumblerCombo> Combos => [scaleCombo, maxYSpeedUntilBorderPush, rotationSmoothTime];

    public bool TryGetUaGrinderScale(out float scale) => scaleCombo.TryGetUaValue(out scale);

    public bool TryGetUaMaxYSpeedUntilBorderPush(out float ySpeed) => maxYSpeedUntilBorderPush.TryGetUaValue(out ySpeed);

    /// <summary>Seconds: the slider shows tenths.</summary>
    public bool TryGetUaGrinderRotationSmoothTime(out float smoothTime)
    {
        bool enabled = rotationSmoothTime.TryGetUaValue(out float value);
        // The division runs with the switch on or off, so the out value is in seconds in both
        // cases.
        smoothTime = value / RotationSmoothTimeSliderScale;
        return enabled;
    }

    public void CreateWidgets(DevContent devContent, int tabIndex)
    {
        foreach (SliderTumblerCombo combo in Combos)
        {
            combo.CreateWidgets(devContent, tabIndex);
        }
    }

    private void Changed() => OnUpdated?.Invoke(this);
}

using Anvilory.Game.Core.Blade;

namespace Anvilory.Game.Core.Data;

/// <summary>Grinder tuning: motion range, vertical speed limit, smoothing, heat look, push strengths, break band.</summary>
public sealed class GrinderData : ScriptableAsset, IValidatedAsset
{
    [SerializeField] private float motionExtents;
    [SerializeField] private float maxYSpeedForUntilBorderPush;
    [SerializeField] private float grinderRotationSmoothTime;
    [SerializeField] private AnimationCurve heatCurve = new();
    [SerializeField] private Color heatColor;
    [SerializeField] private float[] heatSmokeStages = [];
    [SerializeField] private float squarePushStrength;
    [SerializeField] private float circlePushStrength;
    [SerializeField] private float trianglePushStrength;
    [SerializeField] private float topSwordBreakRatio;
    [SerializeField] private float bottomSwordBreakRatio;
    [SerializeField] private float changeGrinderDuration;

    /// <summary>World units beyond the blade's rectangle the grinder may move.</summary>
    public float MotionExtents => motionExtents;

    /// <summary>World units per second.</summary>
    public float MaxYSpeedForUntilBorderPush => Tuning.Get(
        maxYSpeedForUntilBorderPush,
        (ua, out v) => ua.Grinder.TryGetUaMaxYSpeedUntilBorderPush(out v),
        ab => ab.sideBorderPushYSpeedMultiplier);

    /// <summary>Seconds.</summary>
    public float GrinderRotationSmoothTime => Tuning.Get(grinderRotationSmoothTime, (ua, out v) => ua.Grinder.TryGetUaGrinderRotationSmoothTime(out v));

    public AnimationCurve HeatCurve => heatCurve;

    public Color HeatColor => heatColor;

    public IReadOnlyList<float> HeatSmokeStages => heatSmokeStages;

    public float TopSwordBreakRatio => topSwordBreakRatio;

    public float BottomSwordBreakRatio => bottomSwordBreakRatio;

    /// <summary>Seconds, the whole grinder swap.</summary>
    public float ChangeGrinderDuration => changeGrinderDuration;

    /// <summary>Strength one grinding step spends per row; only the three wheel kinds have one.</summary>
    public float GetPushStrength(GrinderType grinderType) => grinderType switch
    {
        GrinderType.Square => squarePushStrength,
        GrinderType.Circle => circlePushStrength,
        GrinderType.Triangle => trianglePushStrength,
        _ => throw new ArgumentOutOfRangeException(nameof(grinderType)),
    };

    public void Validate()
    {
        // Each ratio is the share of the outline, from its own end, that never breaks; together they must leave a band.
        if (bottomSwordBreakRatio < 0f || topSwordBreakRatio < 0f || !(bottomSwordBreakRatio + topSwordBreakRatio < 1f))
        {
            throw DataAssets.Invalid(this, nameof(topSwordBreakRatio), "and bottomSwordBreakRatio must be non-negative and leave a break band between them");
        }
    }
}

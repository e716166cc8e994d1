/*
 * Stores the durations, eases, angle and offset for the sword's cutting moves and the handle's
 * move. Most properties return their field as it is, but the three phases of a cut (to start, cut,
 * to end) are multiplied by a shared coefficient when read. The mini game has its own three phases
 * and its own coefficient, so either set can be sped up or slowed down without touching the other.
 * Callers therefore get final durations and must not apply the coefficient again.
 */
namespace Anvilory.Game.Core.Data;

/// <summary>Timing of the cut stage and the handle fitting; durations in seconds, eases by name or number.</summary>
public sealed class SwordMotionData : ScriptableAsset
{
    [SerializeField] private SwordRotationStage[] rotationStages = [];
    [SerializeField] private float spinToCutDuration;
    [SerializeField] private float goToCutDuration;
    [SerializeField] private Ease goToCutEase;
    [SerializeField] private float cutToStartDuration;
    [SerializeField] private Ease cutToStartEase;
    [SerializeField] private float cutDuration;
    [SerializeField] private Ease cutEase;
    [SerializeField] private float cutDeltaAngle;
    [SerializeField] private float cutToEndDuration;
    [SerializeField] private Ease cutToEndEase;
    /// <summary>
    /// Scales the three normal cut phases together and keeps their proportions; below 1 shortens
    /// them. It has no initializer, so left unset it is 0 and makes all three durations 0.
    /// </summary>
    [SerializeField] private float coefficientDurationCutMove;
    [SerializeField] private float handleOffsetY;
    [SerializeField] private float handleMovingDuration;
    /// <summary>
    /// Does the same for the three mini-game phases, and likewise turns them to 0 when unset.
    /// </summary>
    [SerializeField] private float coefficientDurationMiniGameCutMove;
    [SerializeField] private float miniGameCutToStartDuration;
    [SerializeField] private Ease miniGameCutToStartEase;
    [SerializeField] private float miniGameCutDuration;
    [SerializeField] private Ease miniGameCutEase;
    [SerializeField] private float miniGameCutToEndDuration;
    [SerializeField] private Ease miniGameCutToEndEase;

    public IReadOnlyList<SwordRotationStage> RotationStages => rotationStages;

    public float SpinToCutDuration => spinToCutDuration;

    /// <summary>
    /// Not scaled: the spin and the approach before the cut keep their authored times whatever the
    /// coefficient is.
    /// </summary>
    public float GoToCutDuration => goToCutDuration;

    public Ease GoToCutEase => goToCutEase;

    /// <summary>
    /// With 0.4 authored and a coefficient of 1.5 this returns 0.6 seconds.
    /// </summary>
    public float CutToStartDuration => cutToStartDuration * coefficientDurationCutMove;

    public Ease CutToStartEase => cutToStartEase;

    public float CutDuration => cutDuration * coefficientDurationCutMove;

    public Ease CutEase => cutEase;

    /// <summary>Degrees.</summary>
    public float CutDeltaAngle => cutDeltaAngle;

    public float CutToEndDuration => cutToEndDuration * coefficientDurationCutMove;

    public Ease CutToEndEase => cutToEndEase;

    /// <summary>World units below its place a handle starts.</summary>
    public float HandleOffsetY => handleOffsetY;

    public float HandleMovingDuration => handleMovingDuration;

    /// <summary>
    /// Uses the mini-game coefficient, so 0.2 authored with a coefficient of 0.5 returns 0.1
    /// seconds.
    /// </summary>
    public float MiniGameCutToStartDuration => miniGameCutToStartDuration * coefficientDurationMiniGameCutMove;

    public Ease MiniGameCutToStartEase => miniGameCutToStartEase;

    public float MiniGameCutDuration => miniGameCutDuration * coefficientDurationMiniGameCutMove;

    public Ease MiniGameCutEase => miniGameCutEase;

    public float MiniGameCutToEndDuration => miniGameCutToEndDuration * coefficientDurationMiniGameCutMove;

    public Ease MiniGameCutToEndEase => miniGameCutToEndEase;
}

namespace Anvilory.Game.Core.Data;

/// <summary>Timing of the cut stage and the handle fitting; durations in seconds, eases as the tween library's numbers.</summary>
public sealed class SwordMotionData : ScriptableAsset
{
    [SerializeField] private SwordRotationStage[] rotationStages = [];
    [SerializeField] private float spinToCutDuration;
    [SerializeField] private float goToCutDuration;
    [SerializeField] private int goToCutEase;
    [SerializeField] private float cutToStartDuration;
    [SerializeField] private int cutToStartEase;
    [SerializeField] private float cutDuration;
    [SerializeField] private int cutEase;
    [SerializeField] private float cutDeltaAngle;
    [SerializeField] private float cutToEndDuration;
    [SerializeField] private int cutToEndEase;
    [SerializeField] private float coefficientDurationCutMove;
    [SerializeField] private float handleOffsetY;
    [SerializeField] private float handleMovingDuration;
    [SerializeField] private float coefficientDurationMiniGameCutMove;
    [SerializeField] private float miniGameCutToStartDuration;
    [SerializeField] private int miniGameCutToStartEase;
    [SerializeField] private float miniGameCutDuration;
    [SerializeField] private int miniGameCutEase;
    [SerializeField] private float miniGameCutToEndDuration;
    [SerializeField] private int miniGameCutToEndEase;

    public IReadOnlyList<SwordRotationStage> RotationStages => rotationStages;

    public float SpinToCutDuration => spinToCutDuration;

    public float GoToCutDuration => goToCutDuration;

    public int GoToCutEase => goToCutEase;

    public float CutToStartDuration => cutToStartDuration * coefficientDurationCutMove;

    public int CutToStartEase => cutToStartEase;

    public float CutDuration => cutDuration * coefficientDurationCutMove;

    public int CutEase => cutEase;

    /// <summary>Degrees.</summary>
    public float CutDeltaAngle => cutDeltaAngle;

    public float CutToEndDuration => cutToEndDuration * coefficientDurationCutMove;

    public int CutToEndEase => cutToEndEase;

    /// <summary>World units below its place a handle starts.</summary>
    public float HandleOffsetY => handleOffsetY;

    public float HandleMovingDuration => handleMovingDuration;

    public float MiniGameCutToStartDuration => miniGameCutToStartDuration * coefficientDurationMiniGameCutMove;

    public int MiniGameCutToStartEase => miniGameCutToStartEase;

    public float MiniGameCutDuration => miniGameCutDuration * coefficientDurationMiniGameCutMove;

    public int MiniGameCutEase => miniGameCutEase;

    public float MiniGameCutToEndDuration => miniGameCutToEndDuration * coefficientDurationMiniGameCutMove;

    public int MiniGameCutToEndEase => miniGameCutToEndEase;
}

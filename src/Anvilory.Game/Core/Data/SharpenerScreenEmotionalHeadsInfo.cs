/*
 * Carries the tuning numbers for the head reactions as serialized fields, each handed out
 * unchanged by a read-only property. Smile, joy, fail, chagrin and angry each have a pair of
 * values, one for the share of the blank remaining and one for the share cut, while a single
 * common pause stands outside the pairs. Nothing is computed, compared or range-checked here, so
 * the caller that reads a pair decides how its two values combine. No field has an initializer, so
 * a value that is not set reads as 0.
 */
namespace Anvilory.Game.Core.Data;

/// <summary>Head reactions while sharpening; percentages are shares of the blank, times in seconds.</summary>
public sealed class SharpenerScreenEmotionalHeadsInfo
{
    [SerializeField] private float timePauseCommon;
    [SerializeField] private float smilePercentageRemainingWorkpiece;
    [SerializeField] private float smileCutPercentageWorkpiece;
    /// <summary>
    /// Only smile has a time of its own beside its two shares.
    /// </summary>
    [SerializeField] private float smileFrequencySeconds;
    [SerializeField] private float joyPercentageRemainingWorkpiece;
    [SerializeField] private float joyCutPercentageWorkpiece;
    [SerializeField] private float failPercentageRemainingWorkpiece;
    [SerializeField] private float failCutPercentageWorkpiece;
    [SerializeField] private float chagrinPercentageRemainingWorkpiece;
    [SerializeField] private float chagrinCutPercentageWorkpiece;
    [SerializeField] private float angryPercentageRemainingWorkpiece;
    [SerializeField] private float angryCutPercentageWorkpiece;

    public float TimePauseCommon => timePauseCommon;

    public float SmilePercentageRemainingWorkpiece => smilePercentageRemainingWorkpiece;

    public float SmileCutPercentageWorkpiece => smileCutPercentageWorkpiece;

    public float SmileFrequencySeconds => smileFrequencySeconds;

    public float JoyPercentageRemainingWorkpiece => joyPercentageRemainingWorkpiece;

    public float JoyCutPercentageWorkpiece => joyCutPercentageWorkpiece;

    public float FailPercentageRemainingWorkpiece => failPercentageRemainingWorkpiece;

    public float FailCutPercentageWorkpiece => failCutPercentageWorkpiece;

    public float ChagrinPercentageRemainingWorkpiece => chagrinPercentageRemainingWorkpiece;

    public float ChagrinCutPercentageWorkpiece => chagrinCutPercentageWorkpiece;

    public float AngryPercentageRemainingWorkpiece => angryPercentageRemainingWorkpiece;

    public float AngryCutPercentageWorkpiece => angryCutPercentageWorkpiece;
}

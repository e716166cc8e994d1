/*
 * Holds the thresholds for head reactions during grinding and derives a minimum and maximum from
 * three of the lists. Each range is worked out on first read and then kept, so later changes to a
 * list's values do not show in a range already read.
 */
namespace Anvilory.Game.Core.Data;

/// <summary>Head reactions while grinding; percentages are shares of the blank, the pause in seconds.</summary>
public sealed class GameScreenEmotionalHeadsInfo
{
    [SerializeField] private float timePauseCommon;
    [SerializeField] private float[] joyPercentagesRemainingWorkpiece = [];
    [SerializeField] private float joyCutPercentageWorkpiece;
    [SerializeField] private float[] failCutPercentagesWorkpiece = [];
    [SerializeField] private float[] chagrinCutPercentageWorkpiece = [];
    [SerializeField] private float[] angryCutPercentageWorkpiece = [];
    /// <summary>
    /// Null means not computed yet, which keeps that state apart from the valid result (0, 0).
    /// NonSerialized keeps the three caches out of the stored asset data.
    /// </summary>
    [NonSerialized] private Vector2? failMinMaxCutPercentagesWorkpiece;
    [NonSerialized] private Vector2? chagrinMinMaxCutPercentagesWorkpiece;
    [NonSerialized] private Vector2? angryMinMaxCutPercentagesWorkpiece;

    public float TimePauseCommon => timePauseCommon;

    public IReadOnlyList<float> JoyPercentagesRemainingWorkpiece => joyPercentagesRemainingWorkpiece;

    public float JoyCutPercentageWorkpiece => joyCutPercentageWorkpiece;

    public IReadOnlyList<float> ChagrinCutPercentageWorkpiece => chagrinCutPercentageWorkpiece;

    public IReadOnlyList<float> AngryCutPercentageWorkpiece => angryCutPercentageWorkpiece;

    /// <summary>(minimum, maximum) of the fail thresholds, (0, 0) when there are none.</summary>
    public Vector2 FailMinMinMaxCutPercentageWorkpiece => failMinMaxCutPercentagesWorkpiece ??= MinMax(failCutPercentagesWorkpiece);

    public Vector2 ChagrinMinMaxCutPercentageWorkpiece => chagrinMinMaxCutPercentagesWorkpiece ??= MinMax(chagrinCutPercentageWorkpiece);

    public Vector2 AngryMinMaxCutPercentageWorkpiece => angryMinMaxCutPercentagesWorkpiece ??= MinMax(angryCutPercentageWorkpiece);

    /// <summary>
    /// The lists need not be sorted: 30, 10, 20 gives (10, 30), and a single value gives the same
    /// number twice. The length is tested first because Min and Max throw on an empty array.
    /// </summary>
    private static Vector2 MinMax(float[] values) => values.Length == 0 ? Vector2.Zero : new Vector2(values.Min(), values.Max());
}

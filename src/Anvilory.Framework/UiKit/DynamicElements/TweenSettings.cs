namespace Anvilory.Framework.UiKit.DynamicElements;

/// <summary>
/// One entry of a dynamic element, filled as template data: what to animate, how it joins the entries before it, its delay,
/// length in seconds, ease code, and the configured end value. A new entry holds zeros, false and null throughout.
/// </summary>
[Serializable]
public sealed class TweenSettings
{
    public GameObject? target;
    public TweenType type;
    public JoinType joinType;
    public float delay;
    public float duration;

    /// <summary>Ease code of the tweening library; 37 plays <see cref="Curve"/>.</summary>
    public int ease;

    /// <summary>Swaps the meaning of start and target: played from the placement to the configured value.</summary>
    public bool inverted;
    public float floatValue;
    public Vector3 vectorValue;
    public Color colorValue;

    // The curve is stored as its keys, so copies of a template keep it.
    [SerializeField]
    private Keyframe[]? curve;

    /// <summary>The ease curve over normalized time 0 to 1; set it whole (changes to the returned curve are not kept).</summary>
    public AnimationCurve? Curve
    {
        get => curve != null ? new AnimationCurve(curve) : null;
        set => curve = value?.Keys;
    }

    public TweenParams GetTweenParams() => new(delay, (Ease)ease, Curve);
}

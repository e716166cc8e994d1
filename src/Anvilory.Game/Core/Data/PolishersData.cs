namespace Anvilory.Game.Core.Data;

/// <summary>Sharpener and polisher tuning: how tool speed turns into progress, and the spark curves.</summary>
public sealed class PolishersData : ScriptableAsset
{
    [SerializeField] private float moveSpeedToSharpenSpeed;
    [SerializeField] private AnimationCurve sharpenerSparksVfxSpeedFactor = new();
    [SerializeField] private AnimationCurve sharpenerSparksVfxSharpenFactor = new();
    [SerializeField] private float moveSpeedToBorderPolishSpeed;
    [SerializeField] private AnimationCurve borderPolisherSparksVfxSpeedFactor = new();
    [SerializeField] private float smootherSpeed;

    /// <summary>Scaled by the A/B record's sharpener power once the A/B service is ready.</summary>
    public float MoveSpeedToSharpenSpeed => Tuning.Get(moveSpeedToSharpenSpeed, null, ab => ab.sharpenerPowerMultiplier);

    public AnimationCurve SharpenerSparksVfxSpeedFactor => sharpenerSparksVfxSpeedFactor;

    public AnimationCurve SharpenerSparksVfxSharpenFactor => sharpenerSparksVfxSharpenFactor;

    public float MoveSpeedToBorderPolishSpeed => moveSpeedToBorderPolishSpeed;

    public AnimationCurve BorderPolisherSparksVfxSpeedFactor => borderPolisherSparksVfxSpeedFactor;

    public float SmootherSpeed => smootherSpeed;
}

using Anvilory.Game.Core.Data;

namespace Anvilory.Game.Core.Polishers;

/// <summary>
/// The sharpener's sparks: as strong as the tool is fast, weaker as the bevel nears full depth, dark in every frame
/// the sharpener did not change the blade. Main thread.
/// </summary>
public sealed class SharpenerSparksVfx : Behaviour
{
    private SparksVfx? sparksVfx;
    private MoveSpeedPowerConverter? moveSpeedPowerConverter;
    private bool wasSharpen;
    private float sharpeningProgress;

    public SparksVfx? Sparks => sparksVfx;

    protected override void Awake()
    {
        PolishersData data = DataHub.Instance.Polishers;
        sparksVfx = GameObject.AddComponent<SparksVfx>();
        sparksVfx.Initialize(Paths.Vfx.Polishers.SharpenerSparks);
        moveSpeedPowerConverter = GameObject.AddComponent<MoveSpeedPowerConverter>();
        moveSpeedPowerConverter.Initialize(data.SharpenerSparksVfxSpeedFactor);
    }

    protected override void OnEnable() => Sharpener.OnSharpen += HandleSharpen;

    protected override void OnDisable() => Sharpener.OnSharpen -= HandleSharpen;

    protected override void LateUpdate()
    {
        float power = wasSharpen
            ? moveSpeedPowerConverter!.GetPower() * DataHub.Instance.Polishers.SharpenerSparksVfxSharpenFactor.Evaluate(sharpeningProgress)
            : 0f;
        sparksVfx!.SetPower(power);
        wasSharpen = false;
    }

    private void HandleSharpen(Sharpener sharpener, float minFrameSharpeningProgress)
    {
        sharpeningProgress = minFrameSharpeningProgress;
        wasSharpen = true;
    }
}

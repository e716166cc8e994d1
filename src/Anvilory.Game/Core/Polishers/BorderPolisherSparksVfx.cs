/*
 * Awake puts a spark effect and a speed-to-power converter on the tool's own object, HandlePolish
 * notes that a polishing step happened, and LateUpdate turns that note and the converter's power
 * into the spark strength.
 */
using Anvilory.Game.Core.Data;

namespace Anvilory.Game.Core.Polishers;

/// <summary>The border polisher's sparks: as strong as the tool is fast, dark in frames it did not polish. Main thread.</summary>
public sealed class BorderPolisherSparksVfx : Behaviour
{
    private SparksVfx? sparksVfx;
    private MoveSpeedPowerConverter? moveSpeedPowerConverter;
    private bool wasPolished;

    public SparksVfx? Sparks => sparksVfx;

    protected override void Awake()
    {
        sparksVfx = GameObject.AddComponent<SparksVfx>();
        sparksVfx.Initialize(Paths.Vfx.Polishers.BorderPolisherSparks);
        moveSpeedPowerConverter = GameObject.AddComponent<MoveSpeedPowerConverter>();
        moveSpeedPowerConverter.Initialize(DataHub.Instance.Polishers.BorderPolisherSparksVfxSpeedFactor);
    }

    /// <summary>
    /// The event is static and would keep this object reachable, so OnDisable must remove the same
    /// handler.
    /// </summary>
    protected override void OnEnable() => BorderPolisher.OnPolish += HandlePolish;

    protected override void OnDisable() => BorderPolisher.OnPolish -= HandlePolish;

    protected override void LateUpdate()
    {
        sparksVfx!.SetPower(wasPolished ? moveSpeedPowerConverter!.GetPower() : 0f);
        // Cleared once read, so the sparks need a new polishing step before each LateUpdate to
        // stay lit.
        wasPolished = false;
    }

    private void HandlePolish(BorderPolisher polisher) => wasPolished = true;
}

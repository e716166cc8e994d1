namespace Anvilory.Game.Core.Grinder;

/// <summary>
/// Throws a few sparks off the wheel's contact point on every grinding step that took metal, in the wheel's spin
/// direction. On the grinder, with the particle system on a child at the contact point; main thread.
/// </summary>
public sealed class GrinderContactSparks : Behaviour
{
    [SerializeField] private ParticleSystem? sparks;
    [SerializeField] private int sparksPerStep = 3;

    private GrinderMotion? grinder;

    public ParticleSystem? Sparks
    {
        get => sparks;
        set => sparks = value;
    }

    /// <summary>Sparks emitted per grinding step that changed the blade.</summary>
    public int SparksPerStep
    {
        get => sparksPerStep;
        set => sparksPerStep = value;
    }

    protected override void Awake() => grinder = GetComponent<GrinderMotion>();

    protected override void OnEnable() => GrinderMotion.OnSuccessfulDeform += OnSuccessfulDeform;

    protected override void OnDisable() => GrinderMotion.OnSuccessfulDeform -= OnSuccessfulDeform;

    private void OnSuccessfulDeform(GrinderMotion source, int bottomRow, int topRow)
    {
        if (source == grinder && sparks != null)
        {
            sparks.Emit(sparksPerStep);
        }
    }
}

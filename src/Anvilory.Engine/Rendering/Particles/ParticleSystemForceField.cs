namespace Anvilory.Engine.Rendering.Particles;

/// <summary>
/// A volume around its object in which particles of systems with external forces enabled die: a sphere of radius
/// <see cref="EndRange"/> or a box of half size <see cref="EndRange"/>, both scaled by the object's scale.
/// </summary>
public sealed class ParticleSystemForceField : Behaviour
{
    private static readonly List<ParticleSystemForceField> enabledFields = [];

    [SerializeField]
    private ParticleSystemForceFieldShape shape = ParticleSystemForceFieldShape.Sphere;

    [SerializeField]
    private float endRange = 1f;

    public static IReadOnlyList<ParticleSystemForceField> EnabledFields => enabledFields;

    public ParticleSystemForceFieldShape Shape
    {
        get => shape;
        set => shape = value;
    }

    public float EndRange
    {
        get => endRange;
        set => endRange = MathF.Max(0f, value);
    }

    public ParticleKillVolume KillVolume
    {
        get
        {
            Vector3 scale = Vector3.Abs(Transform.LossyScale);
            return new ParticleKillVolume(shape, Transform.Position, Transform.Rotation, scale * endRange, endRange * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
        }
    }

    protected override void OnEnable() => enabledFields.Add(this);

    protected override void OnDisable() => enabledFields.Remove(this);
}

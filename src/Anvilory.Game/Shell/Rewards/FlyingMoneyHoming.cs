namespace Anvilory.Game.Shell.Rewards;

/// <summary>
/// Steers the coins of a money burst toward the collecting field once it appears, faster as they go, so they visibly
/// fly to the counter and die there. Main thread.
/// </summary>
public sealed class FlyingMoneyHoming : Behaviour
{
    /// <summary>World units a second a coin flies at when the field appears, and what it gains each second after.</summary>
    public const float StartSpeed = 4f;
    public const float Acceleration = 14f;

    /// <summary>How quickly a coin turns toward the field, per second (1 = a full turn in a second).</summary>
    public const float Steering = 6f;

    private readonly Particle[] buffer = new Particle[64];
    private float homingSeconds;

    [SerializeField] private ParticleSystem? system;

    public ParticleSystem? System
    {
        get => system;
        set => system = value;
    }

    protected override void LateUpdate()
    {
        IReadOnlyList<ParticleSystemForceField> fields = ParticleSystemForceField.EnabledFields;
        if (system == null || fields.Count == 0 || system.Main.SimulationSpace != ParticleSystemSimulationSpace.World)
        {
            homingSeconds = 0f;
            return;
        }

        Vector3 target = fields[^1].Transform.Position;
        homingSeconds += Time.DeltaTime;
        float speed = StartSpeed + Acceleration * homingSeconds;
        float turn = Math.Clamp(Steering * Time.DeltaTime, 0f, 1f);
        int n = system.GetParticles(buffer);
        for (int i = 0; i < n; i++)
        {
            Vector3 to = target - buffer[i].Position;
            if (to.LengthSquared() < 1e-8f)
            {
                continue;
            }

            Vector3 wanted = Vector3.Normalize(to) * speed;
            buffer[i].Velocity = Vector3.Lerp(buffer[i].Velocity, wanted, turn);

            // Coins must not die of age on their way in.
            buffer[i].RemainingLifetime = Math.Max(buffer[i].RemainingLifetime, 0.5f);
        }

        system.SetParticles(buffer, n);
    }
}

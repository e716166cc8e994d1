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

    /// <summary>Seconds of homing after which a coin still flying is put straight into the field.</summary>
    public const float MaxHomingSeconds = 1.2f;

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
        float step = speed * Time.DeltaTime;
        bool late = homingSeconds >= MaxHomingSeconds;
        for (int i = 0; i < n; i++)
        {
            Vector3 to = target - buffer[i].Position;
            float distance = to.Length();

            // A coin about to pass the field, or still out after the homing time, lands in it and dies there.
            if (late || distance <= step)
            {
                buffer[i].Position = target;
                continue;
            }

            Vector3 wanted = to / distance * speed;
            buffer[i].Velocity = Vector3.Lerp(buffer[i].Velocity, wanted, turn);

            // Coins must not die of age on their way in; the homing time bounds how long they live.
            buffer[i].RemainingLifetime = Math.Max(buffer[i].RemainingLifetime, 0.5f);
        }

        system.SetParticles(buffer, n);
    }
}

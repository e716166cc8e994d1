namespace Anvilory.Game.Core.Polishers;

/// <summary>
/// Inside a polisher's spark effect: turns its animator's "Blend" (0 dark .. 1 full) into the emission rate and speed
/// of the effect's particle systems, stopping them while dark. Main thread.
/// </summary>
public sealed class SparksBlendEmission : Behaviour
{
    // Below this blend the stream stops emitting.
    private const float DarkBlend = 0.02f;

    [SerializeField]
    private Animator? animator;

    [SerializeField]
    private ParticleSystem[] systems = [];

    [SerializeField]
    private float maxRate = 90f;

    [SerializeField]
    private float maxSpeed = 3.5f;

    public void Configure(Animator sparksAnimator, ParticleSystem[] sparkSystems, float rate, float speed)
    {
        animator = sparksAnimator;
        systems = sparkSystems ?? [];
        maxRate = rate;
        maxSpeed = speed;
    }

    protected override void Update()
    {
        float blend = animator != null ? Math.Clamp(animator.GetFloat(SparksVfx.BlendHash), 0f, 1f) : 0f;
        foreach (ParticleSystem system in systems)
        {
            if (system == null)
            {
                continue;
            }

            if (blend < DarkBlend)
            {
                if (system.IsEmitting)
                {
                    system.Stop(false);
                }

                continue;
            }

            system.Emission.RateOverTime = maxRate * blend;
            system.Main.StartSpeed = new MinMaxValue(maxSpeed * 0.4f * (0.5f + blend), maxSpeed * (0.5f + blend * 0.5f));
            if (!system.IsEmitting)
            {
                system.Play(false);
            }
        }
    }
}

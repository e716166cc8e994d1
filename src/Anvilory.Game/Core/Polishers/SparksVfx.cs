namespace Anvilory.Game.Core.Polishers;

/// <summary>
/// A polishing tool's sparks: an effect under the tool whose animator "Blend" sets their strength, turned so the
/// stream trails the tool's motion. Main thread.
/// </summary>
public sealed class SparksVfx : Behaviour
{
    public static readonly int BlendHash = Animator.StringToHash("Blend");

    /// <summary>Moves this short or shorter (world units) leave the stream's direction as it was.</summary>
    private const float MinMove = 1e-5f;

    private Animator? particleAnimator;
    private GameObject? effect;
    private Vector3 previousFramePosition;

    public Animator? ParticleAnimator => particleAnimator;

    public float Power => particleAnimator != null ? particleAnimator.GetFloat(BlendHash) : 0f;

    /// <summary>Copies the effect at <paramref name="vfxPath"/> under this object, dark.</summary>
    public void Initialize(string vfxPath)
    {
        GameObject? template = Resources.Load<GameObject>(vfxPath);
        previousFramePosition = Transform.Position;
        if (template == null)
        {
            Log.Warning($"VFX: [{vfxPath}] not found, no sparks", this);
            return;
        }

        effect = Instantiate(template, Transform);
        effect.Transform.LocalPosition = Vector3.Zero;
        effect.Transform.LocalRotation = Quaternion.Identity;
        effect.Transform.LocalScale = Vector3.One;
        foreach (ParticleSystem system in effect.GetComponentsInChildren<ParticleSystem>(true))
        {
            system.Clear(false);
        }

        particleAnimator = effect.GetComponentInChildren<Animator>(true);
        SetPower(0f);
    }

    public void SetPower(float power)
    {
        if (particleAnimator != null)
        {
            particleAnimator.SetFloat(BlendHash, power);
        }
    }

    protected override void Update()
    {
        Vector3 position = Transform.Position;
        Vector3 move = position - previousFramePosition;
        previousFramePosition = position;
        if (particleAnimator == null || move.Length() <= MinMove)
        {
            return;
        }

        // Looking along +z with the move as up, the stream (emitted down the local -y) trails behind the tool.
        particleAnimator.Transform.Rotation = Quat.LookRotation(Vector3.UnitZ, Vector3.Normalize(move));
    }
}

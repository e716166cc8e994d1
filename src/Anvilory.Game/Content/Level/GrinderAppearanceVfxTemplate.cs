using Anvilory.Game.Content.Polish;
using Anvilory.Game.Core.Data;

namespace Anvilory.Game.Content.Level;

/// <summary>
/// The grinder's entrance effect: a flash of warm sparks and a puff of dust where the wheel appears, and a stream of
/// sparks that falls after it while it flies in. The streams loop until the fly-in stops them; what is in the air
/// then fades out.
/// </summary>
public static class GrinderAppearanceVfxTemplate
{
    public const string Name = "VFX_Grinder_appearance_00";

    // Sparks per second of the falling stream, and the burst's and the dust's sizes (world units).
    private const float StreamRate = 70f;
    private const int BurstCount = 36;
    private const float DustRate = 14f;

    public static void Register() => Resources.RegisterTemplate(Paths.Vfx.GrinderAppearance, Build);

    private static GameObject Build()
    {
        var root = new GameObject(Name);

        ParticleSystem burst = ParticleLook.Burst(root.Transform, "Flash", BurstCount, ParticleLook.SparkWarm, ParticleLook.SparkHot, 3.2f);
        burst.Main.PlayOnAwake = true;

        // Thrown upward and out, the sparks arc down behind the wheel on its way in.
        ParticleSystem stream = ParticleLook.Sparks(root.Transform, "Trail", Vector3.UnitY, StreamRate, 2.6f, 0.08f, 0.8f);
        stream.Shape.Angle = 40f;
        stream.Shape.Radius = 0.25f;
        stream.Main.GravityModifier = 1.2f;
        stream.Main.PlayOnAwake = true;

        ParticleSystem dust = ParticleLook.Smoke(root.Transform, "Dust", DustRate, ParticleLook.SmokeLight with { A = 0.35f });
        dust.Shape.Radius = 0.3f;
        dust.Main.StartSize = new MinMaxValue(0.25f, 0.5f);
        dust.Main.PlayOnAwake = true;
        return root;
    }
}

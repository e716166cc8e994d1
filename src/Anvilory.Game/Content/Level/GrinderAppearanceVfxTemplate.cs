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

    // Sparks per second of the falling stream, sparks in the first flash, dust puffs per second.
    private const float StreamRate = 160f;
    private const int BurstCount = 60;
    private const float DustRate = 24f;

    public static void Register() => Resources.RegisterTemplate(Paths.Vfx.GrinderAppearance, Build);

    private static GameObject Build()
    {
        var root = new GameObject(Name);

        ParticleSystem burst = ParticleLook.Burst(root.Transform, "Flash", BurstCount, ParticleLook.SparkWarm, ParticleLook.SparkHot, 3.2f);
        burst.Main.StartSize = new MinMaxValue(0.1f, 0.24f);
        burst.Main.PlayOnAwake = true;

        // Thrown out every way, whatever the grinder's turn, the sparks fall after the wheel on its way in.
        ParticleSystem stream = ParticleLook.Sparks(root.Transform, "Trail", Vector3.UnitY, StreamRate, 2.8f, 0.16f, 1.1f);
        stream.Shape.ShapeType = ParticleSystemShapeType.Sphere;
        stream.Shape.Radius = 0.3f;
        stream.Main.GravityModifier = 1f;
        stream.Main.PlayOnAwake = true;

        ParticleSystem dust = ParticleLook.Smoke(root.Transform, "Dust", DustRate, ParticleLook.SmokeLight with { A = 0.45f });
        dust.Shape.Radius = 0.3f;
        dust.Main.StartSize = new MinMaxValue(0.35f, 0.7f);
        dust.Main.PlayOnAwake = true;
        return root;
    }
}

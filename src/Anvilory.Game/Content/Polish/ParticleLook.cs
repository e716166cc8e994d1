/*
 * Creates particle systems as children of a given transform and returns them, so callers can
 * override settings afterwards. Sparks, Smoke and Burst all start from Child, which makes the
 * object, aims it and leaves automatic playing off; a caller that wants the effect to start by
 * itself sets PlayOnAwake on the result. All three simulate in world space, so particles already
 * emitted stay behind when the parent moves.
 */
namespace Anvilory.Game.Content.Polish;

/// <summary>Builders of the particle streams the tools and their effects are made of, in the look's spark colours.</summary>
public static class ParticleLook
{
    public static readonly Color SparkHot = new(1f, 0.93f, 0.62f);
    public static readonly Color SparkWarm = new(1f, 0.55f, 0.16f);
    /// <summary>
    /// The last value is alpha, so the dark smoke is also the denser one; the grinder's middle
    /// stage blends the two halfway, to an alpha of 0.28.
    /// </summary>
    public static readonly Color SmokeLight = new(0.62f, 0.64f, 0.7f, 0.22f);
    public static readonly Color SmokeDark = new(0.42f, 0.44f, 0.5f, 0.34f);

    /// <summary>A stream of short bright sparks along the object's local +z, falling under gravity, in world space.</summary>
    public static ParticleSystem Sparks(Transform parent, string name, Vector3 localDirection, float rate, float speed, float size, float lifetime = 0.55f)
    {
        ParticleSystem system = Child(parent, name, localDirection);
        // The arguments are upper limits and the lower ends are fractions of them: the default
        // lifetime of 0.55 gives sparks living between about 0.25 and 0.55 seconds.
        system.Main.StartLifetime = new MinMaxValue(lifetime * 0.45f, lifetime);
        system.Main.StartSpeed = new MinMaxValue(speed * 0.55f, speed);
        system.Main.StartSize = new MinMaxValue(size * 0.45f, size);
        system.Main.StartColor = new MinMaxColor(SparkWarm, SparkHot);
        system.Main.GravityModifier = 0.9f;
        system.Main.SimulationSpace = ParticleSystemSimulationSpace.World;
        // Live sparks number at most about rate times lifetime: the grinder's main stream needs
        // 220 * 0.6 = 132. A much higher rate would run into this cap and thin out.
        system.Main.MaxParticles = 400;
        system.Emission.RateOverTime = rate;
        system.Shape.ShapeType = ParticleSystemShapeType.Cone;
        system.Shape.Angle = 16f;
        system.Shape.Radius = 0.02f;
        system.SizeOverLifetime.Enabled = true;
        system.SizeOverLifetime.Size = AnimationCurve.Linear(0f, 1f, 1f, 0.2f);
        return system;
    }

    /// <summary>Soft puffs that rise slowly and fade.</summary>
    public static ParticleSystem Smoke(Transform parent, string name, float rate, Color color)
    {
        ParticleSystem system = Child(parent, name, Vector3.UnitY);
        system.Main.StartLifetime = new MinMaxValue(0.9f, 1.6f);
        system.Main.StartSpeed = new MinMaxValue(0.25f, 0.6f);
        system.Main.StartSize = new MinMaxValue(0.12f, 0.3f);
        // Start alpha varies between the given value and 60% of it, so SmokeLight puffs begin
        // between 0.22 and 0.132.
        system.Main.StartColor = new MinMaxColor(color, color with { A = color.A * 0.6f });
        // Negative gravity makes the puffs drift upwards.
        system.Main.GravityModifier = -0.05f;
        system.Main.SimulationSpace = ParticleSystemSimulationSpace.World;
        system.Emission.RateOverTime = rate;
        system.Shape.ShapeType = ParticleSystemShapeType.Cone;
        system.Shape.Angle = 28f;
        system.Shape.Radius = 0.08f;
        system.SizeOverLifetime.Enabled = true;
        // A puff triples in size over its life while Fade takes its alpha to zero, so it disperses
        // instead of popping out.
        system.SizeOverLifetime.Size = AnimationCurve.Linear(0f, 0.6f, 1f, 1.8f);
        system.ColorOverLifetime.Enabled = true;
        system.ColorOverLifetime.Color = Fade();
        return system;
    }

    /// <summary>A one-off burst of glitter in every direction.</summary>
    public static ParticleSystem Burst(Transform parent, string name, int count, Color low, Color high, float speed)
    {
        ParticleSystem system = Child(parent, name, Vector3.UnitY);
        system.Main.Loop = false;
        system.Main.Duration = 0.5f;
        system.Main.StartLifetime = new MinMaxValue(0.4f, 0.9f);
        system.Main.StartSpeed = new MinMaxValue(speed * 0.4f, speed);
        system.Main.StartSize = new MinMaxValue(0.05f, 0.14f);
        system.Main.StartColor = new MinMaxColor(low, high);
        system.Main.GravityModifier = 0.4f;
        system.Main.SimulationSpace = ParticleSystemSimulationSpace.World;
        // With no continuous rate, the particles come only from the single burst at time zero.
        system.Emission.RateOverTime = 0f;
        system.Emission.SetBurst(0, new ParticleBurst(0f, count));
        system.Shape.ShapeType = ParticleSystemShapeType.Sphere;
        system.Shape.Radius = 0.1f;
        system.ColorOverLifetime.Enabled = true;
        system.ColorOverLifetime.Color = Fade();
        return system;
    }

    /// <summary>
    /// The direction need not be unit length but must not be zero, since normalising a zero vector
    /// gives NaN.
    /// </summary>
    private static ParticleSystem Child(Transform parent, string name, Vector3 localDirection)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        // A look rotation needs an up vector that is not parallel to the direction. Near-vertical
        // directions, such as the UnitY passed by Smoke and Burst, therefore use UnitZ; the
        // slanted spark directions keep UnitY.
        go.Transform.LocalRotation = Quat.LookRotation(Vector3.Normalize(localDirection), MathF.Abs(localDirection.Y) > 0.99f * localDirection.Length() ? Vector3.UnitZ : Vector3.UnitY);
        ParticleSystem system = go.AddComponent<ParticleSystem>();
        system.Main.PlayOnAwake = false;
        go.AddComponent<ParticleSystemRenderer>();
        return system;
    }

    /// <summary>
    /// The colour keys stay white so that the start colour keeps its hue, and only alpha falls,
    /// linearly from 1 to 0.
    /// </summary>
    private static Gradient Fade()
    {
        var gradient = new Gradient();
        gradient.SetKeys(
            [new GradientColorKey(Color.White, 0f), new GradientColorKey(Color.White, 1f)],
            [new GradientAlphaKey(1f, 0f), new GradientAlphaKey(0f, 1f)]);
        return gradient;
    }
}

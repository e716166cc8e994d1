using Anvilory.Game.Core.Blade;
using Anvilory.Game.Core.Data;

namespace Anvilory.Game.Content.Level;

/// <summary>
/// The effects shown when a blade breaks, one per level background: a burst of hot sparks where the blade snapped,
/// lit steel chips that tumble down, and a slow glow puff in the background's own deepest colour. The effect removes
/// itself when its chips are gone.
/// </summary>
public static class FailEffectTemplates
{
    /// <summary>The backgrounds' effect names (their <see cref="CameraBackgroundInfo.VfxName"/>).</summary>
    public static readonly IReadOnlyList<string> VfxNames = ["blue", "mint", "night", "peach", "rose", "teal", "violet", "yellow"];

    // Height above the level's origin (the blade's foot) where the burst starts: about the blade's middle.
    private const float BurstHeight = 1.6f;

    private static readonly Color SparkHot = new(1f, 0.96f, 0.82f);
    private static readonly Color SparkCool = new(1f, 0.45f, 0.16f);
    private static readonly Color ChipLight = new(0.78f, 0.84f, 0.92f);
    private static readonly Color ChipDark = new(0.42f, 0.48f, 0.58f);

    public static void Register()
    {
        foreach (string name in VfxNames)
        {
            string path = CameraBackgroundInfo.ResultFireworkRoot + "Fail/Vfx_Result_Fail_" + name;
            Resources.RegisterTemplate(path, () => Build(name));
        }
    }

    private static GameObject Build(string vfxName)
    {
        var root = new GameObject("Vfx_Result_Fail_" + vfxName);
        root.Transform.LocalPosition = new Vector3(0f, BurstHeight, 0f);

        ParticleSystem sparks = Burst(root.Transform, "Sparks", 60, new MinMaxValue(3f, 7f), new MinMaxValue(0.4f, 0.9f), new MinMaxValue(0.05f, 0.12f));
        sparks.Main.StartColor = new MinMaxColor(SparkCool, SparkHot);
        sparks.Main.GravityModifier = 1.2f;

        BreakShards shards = root.AddComponent<BreakShards>();
        shards.Materials = [GrinderTemplates.Lit(ChipLight, Color.Black), GrinderTemplates.Lit(ChipDark, Color.Black), GrinderTemplates.Lit(SparkCool, SparkCool * 0.6f)];

        Color glow = DeepestColor(vfxName);
        ParticleSystem puff = Burst(root.Transform, "Glow", 6, new MinMaxValue(0.2f, 0.6f), new MinMaxValue(0.8f, 1.2f), new MinMaxValue(0.8f, 1.4f));
        puff.Main.StartColor = new MinMaxColor(glow * 0.5f, glow * 0.8f);
        puff.SizeOverLifetime.Enabled = true;
        puff.SizeOverLifetime.Size = new AnimationCurve(new Keyframe(0f, 0.4f), new Keyframe(1f, 1.3f));
        return root;
    }

    private static ParticleSystem Burst(Transform parent, string name, int count, MinMaxValue speed, MinMaxValue lifetime, MinMaxValue size)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        ParticleSystem system = go.AddComponent<ParticleSystem>();
        system.Main.Duration = 1.5f;
        system.Main.Loop = false;
        system.Main.StartSpeed = speed;
        system.Main.StartLifetime = lifetime;
        system.Main.StartSize = size;
        system.Main.SimulationSpace = ParticleSystemSimulationSpace.World;
        system.Emission.RateOverTime = 0f;
        system.Emission.Bursts.Add(new ParticleBurst(0f, count));
        system.Shape.ShapeType = ParticleSystemShapeType.Sphere;
        system.Shape.Radius = 0.1f;
        system.ColorOverLifetime.Enabled = true;
        system.ColorOverLifetime.Color = FadeOut();
        go.AddComponent<ParticleSystemRenderer>();
        return system;
    }

    private static Gradient FadeOut()
    {
        var gradient = new Gradient();
        gradient.SetKeys(
            [new GradientColorKey(Color.White, 0f), new GradientColorKey(Color.White, 1f)],
            [new GradientAlphaKey(1f, 0f), new GradientAlphaKey(1f, 0.6f), new GradientAlphaKey(0f, 1f)]);
        return gradient;
    }

    // The background's first gradient key is its deepest colour; a missing background gives the danger red.
    private static Color DeepestColor(string vfxName)
    {
        CameraBackgroundInfo? info = Resources.Load<CameraBackgroundInfo>(Paths.Lootbox.CameraBackgroundInfoPrefix + vfxName);
        GradientColorKey[] keys = info != null ? info.Gradient.ColorKeys : [];
        return keys.Length > 0 ? keys[0].Color : new Color(1f, 0.353f, 0.353f);
    }
}

/*
 * Registers builders for the particle effects and the sword trail of the cut stage. Most are
 * bursts made by FailEffectTemplates.Burst and then given their own colours and gravity. Slice,
 * rebound and sword-connect effects go through OneShot, which adds the timed removal; fireworks
 * set a longer time themselves. The trail, the coins and the coin field get no timer, so whoever
 * creates them has to end them.
 */
using Anvilory.Game.Content.Level;
using Anvilory.Game.Core.Data;
using Anvilory.Game.Shell.Rewards;

namespace Anvilory.Game.Content.Cut;

/// <summary>
/// The cut stage's effects: wood chips and feathers at a slice, sparks at a rebound, the sword's trail, the burst where
/// the sword meets its ideal blade, the coins and their collecting field, and the win fireworks per background.
/// </summary>
public static class CutEffectTemplates
{
    /// <summary>
    /// Public because SliceableTemplates loads the chips, feathers and rebound effects by these
    /// paths when it builds a part.
    /// </summary>
    public const string ChipsPath = Paths.Vfx.VfxRoot + "Sliceable/VFX_Sliceable_chips";
    public const string FeathersPath = Paths.Vfx.VfxRoot + "Sliceable/VFX_Sliceable_feathers";
    public const string ReboundPath = Paths.Vfx.VfxRoot + "Sliceable/VFX_Sliceable_rebound";

    /// <summary>Seconds a one-shot effect lives before it removes itself.</summary>
    public const float EffectLifetime = 2f;

    /// <summary>World radius of the field in which coins are collected.</summary>
    public const float CoinFieldRadius = 0.6f;

    private static readonly Color ChipLight = new(0.98f, 0.86f, 0.6f);
    private static readonly Color ChipDark = new(0.7f, 0.48f, 0.26f);
    private static readonly Color Gold = new(1f, 0.71f, 0f);

    /// <summary>
    /// Has to run before the sliceable parts are built, since they load three of these effects at
    /// build time.
    /// </summary>
    public static void Register()
    {
        Resources.RegisterTemplate(ChipsPath, () => OneShot("VFX_Sliceable_chips", root =>
        {
            ParticleSystem chips = FailEffectTemplates.Burst(root, "Chips", 26, new MinMaxValue(1.5f, 4f), new MinMaxValue(0.5f, 0.9f), new MinMaxValue(0.05f, 0.12f));
            chips.Main.StartColor = new MinMaxColor(ChipDark, ChipLight);
            // Slightly more than normal gravity makes the chips drop quickly; the feathers below
            // use 0.15 and drift.
            chips.Main.GravityModifier = 1.1f;
        }));
        Resources.RegisterTemplate(FeathersPath, () => OneShot("VFX_Sliceable_feathers", root =>
        {
            ParticleSystem feathers = FailEffectTemplates.Burst(root, "Feathers", 40, new MinMaxValue(0.8f, 2.5f), new MinMaxValue(0.9f, 1.6f), new MinMaxValue(0.08f, 0.16f));
            feathers.Main.StartColor = new MinMaxColor(new Color(0.9f, 0.92f, 1f), Color.White);
            feathers.Main.GravityModifier = 0.15f;
        }));
        Resources.RegisterTemplate(ReboundPath, () => OneShot("VFX_Sliceable_rebound", root =>
        {
            ParticleSystem sparks = FailEffectTemplates.Burst(root, "Sparks", 30, new MinMaxValue(2f, 5f), new MinMaxValue(0.25f, 0.5f), new MinMaxValue(0.04f, 0.08f));
            sparks.Main.StartColor = new MinMaxColor(new Color(1f, 0.6f, 0.2f), new Color(1f, 0.97f, 0.85f));
            sparks.Main.GravityModifier = 0.8f;
        }));
        Resources.RegisterTemplate(Paths.Vfx.SwordTrail, BuildTrail);
        Resources.RegisterTemplate(Paths.Vfx.PerfectSwordConnect, () => OneShot("VFX_perfect_sword_connect_00", root =>
        {
            ParticleSystem ring = FailEffectTemplates.Burst(root, "Stars", 70, new MinMaxValue(2f, 6f), new MinMaxValue(0.6f, 1.2f), new MinMaxValue(0.08f, 0.2f));
            ring.Main.StartColor = new MinMaxColor(Gold, Color.White);
            // A few large, half-transparent particles that barely move lay a soft glow around the
            // fast stars.
            ParticleSystem glow = FailEffectTemplates.Burst(root, "Glow", 8, new MinMaxValue(0.1f, 0.4f), new MinMaxValue(0.8f, 1.2f), new MinMaxValue(0.8f, 1.6f));
            glow.Main.StartColor = new MinMaxColor(new Color(1f, 0.9f, 0.5f, 0.5f), new Color(1f, 1f, 1f, 0.6f));
        }));
        Resources.RegisterTemplate(Paths.Vfx.FlyingMoney.Money, BuildMoney);
        Resources.RegisterTemplate(Paths.Vfx.FlyingMoney.ForceField, BuildForceField);
        // Registers one firework for each pair of background name and win type. Each pass of a
        // foreach has its own variables, so every stored builder keeps its own name and type.
        foreach (string name in FailEffectTemplates.VfxNames)
        {
            foreach (CameraBackgroundInfo.WinType winType in new[] { CameraBackgroundInfo.WinType.Simple, CameraBackgroundInfo.WinType.Perfect })
            {
                // The enum member's name becomes part of the path twice, as in
                // Win/Perfect/Vfx_Result_Win_Perfect_ plus the background name, so renaming a
                // member changes the path.
                string path = CameraBackgroundInfo.ResultFireworkRoot + "Win/" + winType + "/Vfx_Result_Win_" + winType + "_" + name;
                Resources.RegisterTemplate(path, () => BuildFireworks(name, winType == CameraBackgroundInfo.WinType.Perfect));
            }
        }
    }

    /// <summary>
    /// Wraps an effect in a root that removes itself. The fill action adds the particle systems
    /// under the root, so one removal takes them all.
    /// </summary>
    private static GameObject OneShot(string name, Action<Transform> fill)
    {
        var root = new GameObject(name);
        fill(root.Transform);
        root.AddComponent<SelfDestruct>().Seconds = EffectLifetime;
        return root;
    }

    private static GameObject BuildTrail()
    {
        var root = new GameObject("VFX_trail_00");
        TrailRenderer trail = root.AddComponent<TrailRenderer>();
        trail.Time = 0.18f;
        trail.StartWidth = 0.22f;
        // Tapers to a point, while the end colour's zero alpha fades the tail out.
        trail.EndWidth = 0f;
        trail.StartColor = new Color(1f, 1f, 1f, 0.75f);
        trail.EndColor = new Color(0.7f, 0.88f, 1f, 0f);
        trail.MinVertexDistance = 0.05f;
        return root;
    }

    private static GameObject BuildMoney()
    {
        var root = new GameObject("VFX_Money_money");
        ParticleSystem coins = FailEffectTemplates.Burst(root.Transform, "Coins", 12, new MinMaxValue(1.5f, 3f), new MinMaxValue(0.9f, 1.3f), new MinMaxValue(0.14f, 0.2f));
        coins.Main.StartColor = new MinMaxColor(Gold, new Color(1f, 0.86f, 0.3f));
        // Negative gravity lets the coins float upwards instead of falling.
        coins.Main.GravityModifier = -0.3f;
        // Without this the particles would ignore the force field built by BuildForceField.
        coins.ExternalForces.Enabled = true;
        // The coins wait until they are started through the FlyingMoneyVfxSystemReference added
        // below.
        coins.Main.PlayOnAwake = false;
        root.AddComponent<FlyingMoneyVfxSystemReference>().System = coins;
        return root;
    }

    private static GameObject BuildForceField()
    {
        var root = new GameObject("VFX_Money_force_field");
        // Only the outer range is set here; beyond this radius the field has no effect on the
        // coins.
        root.AddComponent<ParticleSystemForceField>().EndRange = CoinFieldRadius;
        return root;
    }

    // Rockets of the background's colours bursting above the row; a perfect win bursts twice as many, in gold too.
    private static GameObject BuildFireworks(string vfxName, bool perfect)
    {
        var root = new GameObject("Vfx_Result_Win_" + vfxName);
        Color deep = FailEffectTemplates.DeepestColor(vfxName);
        int bursts = perfect ? 4 : 2;
        for (int i = 0; i < bursts; i++)
        {
            ParticleSystem burst = FailEffectTemplates.Burst(root.Transform, "Burst" + i, perfect ? 70 : 45, new MinMaxValue(2.5f, 4.5f), new MinMaxValue(0.8f, 1.4f), new MinMaxValue(0.07f, 0.14f));
            // Spreads the bursts evenly from -2.4 to 2.4: four land at -2.4, -0.8, 0.8 and 2.4,
            // two at the ends. Odd ones sit 0.4 higher. Math.Max keeps the divisor at 1 if there
            // were a single burst.
            burst.Transform.LocalPosition = new Vector3(-2.4f + 4.8f * i / Math.Max(1, bursts - 1), 2.2f + 0.4f * (i % 2), 1f);
            // Gold replaces white as the second colour in bursts 1 and 3 of a perfect win; a
            // simple win has none.
            burst.Main.StartColor = new MinMaxColor(Color.Lerp(deep, Color.White, 0.35f), perfect && i % 2 == 1 ? Gold : Color.White);
            burst.Main.GravityModifier = 0.5f;
        }

        // Twice EffectLifetime, which is why the fireworks don't use OneShot.
        root.AddComponent<SelfDestruct>().Seconds = 4f;
        return root;
    }
}

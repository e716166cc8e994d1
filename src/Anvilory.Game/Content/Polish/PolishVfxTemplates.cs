using Anvilory.Game.Core.Data;
using Anvilory.Game.Core.Polishers;

namespace Anvilory.Game.Content.Polish;

/// <summary>
/// The effects of the polishing stage: the tools' spark streams (strength by the animator's "Blend"), the glitter
/// that fills the background once the sharpening is complete (tinted per background) and the click of the handle.
/// </summary>
public static class PolishVfxTemplates
{
    public const string BlendParameter = "Blend";

    // Tints of the finished-sharpening glitter, per background name.
    private static readonly IReadOnlyDictionary<string, Color> BackgroundTints = new Dictionary<string, Color>
    {
        ["blue"] = new(0.6f, 0.85f, 1f),
        ["mint"] = new(0.65f, 1f, 0.8f),
        ["night"] = new(0.75f, 0.7f, 1f),
        ["peach"] = new(1f, 0.8f, 0.6f),
        ["rose"] = new(1f, 0.7f, 0.82f),
        ["teal"] = new(0.55f, 1f, 0.95f),
        ["violet"] = new(0.85f, 0.65f, 1f),
        ["yellow"] = new(1f, 0.92f, 0.5f),
    };

    public static IEnumerable<string> BackgroundNames => BackgroundTints.Keys;

    public static void Register()
    {
        // The sharpener's stone throws fine bright sparks; the polisher's belt, fewer and warmer.
        Resources.RegisterTemplate(Paths.Vfx.Polishers.SharpenerSparks, () => BuildSparks("VFX_Polishers_Sparks_sharpener", 140f, 3.2f, 0.07f));
        Resources.RegisterTemplate(Paths.Vfx.Polishers.BorderPolisherSparks, () => BuildSparks("VFX_Polishers_Sparks_border_polisher", 90f, 2.4f, 0.09f));
        foreach ((string name, Color tint) in BackgroundTints)
        {
            Resources.RegisterTemplate(CameraBackgroundInfo.PolisherBackgroundVfxRoot + name, () => BuildBackground(name, tint));
        }

        Resources.RegisterTemplate(Paths.Vfx.HandleConnect, BuildHandleConnect);
    }

    /// <summary>A spark stream that trails its tool: emitted down the animator object's local -y, dark until "Blend" rises.</summary>
    private static GameObject BuildSparks(string name, float rate, float speed, float size)
    {
        var root = new GameObject(name);
        var turn = new GameObject("Direction");
        turn.Transform.SetParent(root.Transform, false);
        Animator animator = turn.AddComponent<Animator>();
        var controller = new AnimatorController(name);
        controller.AddParameter(BlendParameter, AnimatorParameterType.Float);
        animator.Controller = controller;
        ParticleSystem stream = ParticleLook.Sparks(turn.Transform, "Sparks", new Vector3(0.35f, -1f, -0.3f), rate, speed, size);
        ParticleSystem flecks = ParticleLook.Sparks(turn.Transform, "Flecks", new Vector3(-0.35f, -1f, -0.3f), rate * 0.4f, speed * 0.6f, size * 1.4f, 0.35f);
        turn.AddComponent<SparksBlendEmission>().Configure(animator, [stream, flecks], rate, speed);
        return root;
    }

    /// <summary>Slow glitter rising across the screen behind the blade, tinted for the background.</summary>
    private static GameObject BuildBackground(string name, Color tint)
    {
        var root = new GameObject("VFX_Polishers_Background_00_" + name);
        ParticleSystem glitter = ParticleLook.Smoke(root.Transform, "Glitter", 36f, tint with { A = 0.8f });
        glitter.Main.StartSize = new MinMaxValue(0.05f, 0.16f);
        glitter.Main.StartLifetime = new MinMaxValue(2f, 3.5f);
        glitter.Main.PlayOnAwake = true;
        glitter.Shape.ShapeType = ParticleSystemShapeType.Box;
        glitter.Shape.Scale = new Vector3(6f, 1f, 1f);
        glitter.Transform.LocalPosition = new Vector3(0f, -4f, 1f);
        glitter.Main.StartSpeed = new MinMaxValue(0.8f, 1.8f);
        ParticleSystem stars = ParticleLook.Burst(root.Transform, "Stars", 60, tint, Color.White, 3f);
        stars.Main.PlayOnAwake = true;
        return root;
    }

    private static GameObject BuildHandleConnect()
    {
        var root = new GameObject("VFX_handle_connect_00");
        ParticleSystem ring = ParticleLook.Burst(root.Transform, "Ring", 48, ParticleLook.SparkWarm, Color.White, 2.6f);
        ring.Main.PlayOnAwake = true;
        ParticleSystem flash = ParticleLook.Burst(root.Transform, "Flash", 14, new Color(1f, 0.86f, 0.4f), Color.White, 0.8f);
        flash.Main.StartSize = new MinMaxValue(0.2f, 0.4f);
        flash.Main.PlayOnAwake = true;
        return root;
    }
}

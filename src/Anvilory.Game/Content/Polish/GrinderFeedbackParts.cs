using Anvilory.Game.Core.Grinder;
using Anvilory.Game.Shell.Ua.Appliers;

namespace Anvilory.Game.Content.Polish;

/// <summary>
/// What makes a grinder template feel alive: heat that glows on the rim, smoke in three stages, sparks streaming off
/// the contact point the way the wheel turns (a main stream and top, centre and bottom streams that follow where the
/// wheel bites), the grind loop through the grinder mixer, a light buzz, and a wheel that spins up while pressed.
/// </summary>
public static class GrinderFeedbackParts
{
    // The heat ring is this much wider than the rim and sits a little behind it (world units).
    private const float HeatRingGrowth = 1.07f;
    private const float HeatRingDepth = 0.03f;
    private static readonly Color HeatRingBase = new(0.12f, 0.06f, 0.04f);

    // Off the contact point: along the rim's motion (local -x is world down on the right side) and away from the blade.
    private static readonly Vector3 SparkDirection = new(-1f, -0.55f, -0.3f);

    /// <summary>
    /// Adds the feedback to a grinder template: <paramref name="root"/> carries the motion and the profile curve,
    /// <paramref name="wheel"/> is what turns, <paramref name="rim"/> the renderer that glows, and
    /// <paramref name="profileSpan"/> the half-length of the working profile along local x.
    /// </summary>
    public static void AddTo(GameObject root, Transform wheel, Renderer rim, float profileSpan, float idleDegreesPerSecond)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(wheel);
        root.AddComponent<GrinderHeatingController>();
        root.AddComponent<GrinderHeatingColoring>().RendererToColor = HeatRing(wheel, rim);
        root.AddComponent<GrinderHeatingVfx>().VfxStageRoots = BuildSmoke(root.Transform);

        GrinderSound sound = root.AddComponent<GrinderSound>();
        sound.Mixer = Resources.Load<AudioMixer>(MixerAssets.GrinderMixerPath);

        var main = new GameObject("Sparks_main");
        main.Transform.SetParent(root.Transform, false);
        ParticleLook.Sparks(main.Transform, "Stream", SparkDirection, 220f, 6f, 0.09f, 0.6f);
        main.AddComponent<GrinderSparksMainVfx>();

        GrinderSparksVfx edges = root.AddComponent<GrinderSparksVfx>();
        ParticleSystem top = ParticleLook.Sparks(root.Transform, "Sparks_top", SparkDirection + new Vector3(0.6f, 0f, 0f), 110f, 4f, 0.07f, 0.45f);
        top.Transform.LocalPosition = new Vector3(profileSpan, 0f, -0.05f);
        ParticleSystem bottom = ParticleLook.Sparks(root.Transform, "Sparks_bottom", SparkDirection, 110f, 4.5f, 0.07f, 0.45f);
        bottom.Transform.LocalPosition = new Vector3(-profileSpan, 0f, -0.05f);
        ParticleSystem centre = ParticleLook.Sparks(root.Transform, "Sparks_center", SparkDirection, 90f, 3.5f, 0.06f, 0.4f);
        centre.Transform.LocalPosition = new Vector3(0f, 0f, -0.05f);
        edges.EdgeSystems = [top, bottom];
        edges.CenterSystem = centre;

        root.AddComponent<GrinderVibration>();
        Animator animator = wheel.GameObject.AddComponent<Animator>();
        animator.Controller = SpinController(idleDegreesPerSecond / GrinderAnimator.IdleSpeed);
        root.AddComponent<GrinderAnimator>().Animator = animator;
        root.AddComponent<UaGrinderScale>();
    }

    // A thin dark band just outside the rim that only the heat lights, so the glow reads orange over the lit wheel.
    private static Renderer HeatRing(Transform wheel, Renderer rim)
    {
        var ring = new GameObject("Heat_ring");
        ring.Transform.SetParent(wheel, false);
        Transform rimTransform = rim.Transform;
        ring.Transform.LocalRotation = rimTransform.LocalRotation;
        ring.Transform.LocalPosition = rimTransform.LocalPosition + new Vector3(0f, 0f, HeatRingDepth);
        ring.Transform.LocalScale = new Vector3(rimTransform.LocalScale.X * HeatRingGrowth, rimTransform.LocalScale.Y * 0.6f, rimTransform.LocalScale.Z * HeatRingGrowth);
        ring.AddComponent<MeshFilter>().SharedMesh = PrimitiveMeshes.Shared(PrimitiveType.Cylinder);
        MeshRenderer renderer = ring.AddComponent<MeshRenderer>();
        renderer.CastShadows = false;
        renderer.ReceiveShadows = false;
        var material = new Material(Shader.Find(Shader.LitName)!) { Name = "Grinder heat ring", Color = HeatRingBase };
        material.SetColor(GrinderHeatingColoring.EmissionColorProperty, Color.Black);
        renderer.Material = material;
        return renderer;
    }

    private static Transform[] BuildSmoke(Transform root)
    {
        (float rate, Color color)[] stages = [(6f, ParticleLook.SmokeLight), (14f, Color.Lerp(ParticleLook.SmokeLight, ParticleLook.SmokeDark, 0.5f)), (26f, ParticleLook.SmokeDark)];
        var roots = new Transform[stages.Length];
        for (int i = 0; i < stages.Length; i++)
        {
            var stage = new GameObject("Smoke_stage_" + i);
            stage.Transform.SetParent(root, false);
            stage.Transform.LocalPosition = new Vector3(0f, -0.05f, -0.1f);
            ParticleLook.Smoke(stage.Transform, "Smoke", stages[i].rate, stages[i].color);
            roots[i] = stage.Transform;
        }

        return roots;
    }

    // One looping state whose clip turns the animator's object about its local z.
    private static AnimatorController SpinController(float degreesPerSecond)
    {
        // One clip cycle is one full turn, so the loop joins seamlessly.
        var clip = new AnimationClip("Spin") { Loop = true, Length = 360f / degreesPerSecond };
        clip.Sampler = (target, time) => target.Transform.LocalRotation = Quat.Euler(0f, 0f, degreesPerSecond * time);
        var controller = new AnimatorController("Grinder");
        controller.AddClip(clip);
        controller.AddState("Spin", clip);
        return controller;
    }
}

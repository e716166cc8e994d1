using Anvilory.Game.Core.Blade;
using Anvilory.Game.Core.Data;
using Anvilory.Game.Core.Grinder;
using Anvilory.Game.Content.Polish;

namespace Anvilory.Game.Content.Level;

/// <summary>
/// The three grinder templates: a spinning abrasive wheel seen face-on, with a bright working rim, spokes on both faces
/// that show the spin and a hub; nothing stands out past the rim. The wheel's working profile is the arc of its own rim, so what the
/// player sees touching the blade is what grinds: a big flat-ish wheel (square), a medium one (circle) and a small
/// sharp one (triangle).
/// </summary>
public static class GrinderTemplates
{
    public const string MeshRootName = "Mesh_root";
    public const string WheelName = "Wheel";

    // Wheel thickness and its centre's depth in front of the grinder's origin (world units).
    private const float WheelThickness = 0.2f;
    private const float WheelDepth = 0.04f;

    // The profile covers this share of the rim's half-chord each side of the contact point.
    private const float ProfileSpan = 0.85f;
    private const int ProfileKeys = 9;

    // Share of the radius the dark face covers; the rest is the bright working rim.
    private const float FaceShare = 0.86f;
    private const float HubShare = 0.18f;
    private const float SpokeShare = 0.78f;


    private static readonly Color RimGlow = new(1f, 0.69f, 0.35f);
    private static readonly Color Spoke = new(0.86f, 0.9f, 0.95f);
    private static readonly Color Hub = new(1f, 0.784f, 0.239f);

    private static readonly IReadOnlyDictionary<GrinderType, (float radius, Color face, float spin)> Kinds =
        new Dictionary<GrinderType, (float, Color, float)>
        {
            [GrinderType.Square] = (0.62f, new Color(0.24f, 0.29f, 0.38f), 420f),
            [GrinderType.Circle] = (0.48f, new Color(0.55f, 0.25f, 0.2f), 540f),
            [GrinderType.Triangle] = (0.34f, new Color(0.36f, 0.24f, 0.52f), 660f),
        };

    /// <summary>Registers the templates under the grinder paths; registering again replaces them.</summary>
    public static void Register()
    {
        foreach (GrinderType type in Kinds.Keys)
        {
            Resources.RegisterTemplate(Paths.Grinder.GetPath(type), () => Build(type));
        }
    }

    /// <summary>The wheel's radius of a grinder type, in world units.</summary>
    public static float GetRadius(GrinderType type) => Kinds[type].radius;

    /// <summary>The rim's arc as a profile: local x along the blade, local y toward it, 0 at the contact point.</summary>
    public static AnimationCurve BuildProfile(float radius)
    {
        var keys = new Keyframe[ProfileKeys];
        float span = radius * ProfileSpan;
        for (int i = 0; i < ProfileKeys; i++)
        {
            float x = -span + 2f * span * i / (ProfileKeys - 1);
            float root = MathF.Sqrt(radius * radius - x * x);
            float slope = -x / root;
            keys[i] = new Keyframe(x, root - radius, slope, slope);
        }

        return new AnimationCurve(keys);
    }

    private static GameObject Build(GrinderType type)
    {
        (float radius, Color faceColor, float spin) = Kinds[type];
        var root = new GameObject("Grinder_" + Paths.Grinder.Ids[type]);
        root.AddComponent<DeformerCurve>().XyCurve = BuildProfile(radius);
        CurveMeshDeformer deformer = root.AddComponent<CurveMeshDeformer>();
        deformer.BackThickness = radius;

        var meshRoot = new GameObject(MeshRootName);
        meshRoot.Transform.SetParent(root.Transform, false);

        // The wheel turns about its centre, one radius behind the contact point (local -y points away from the blade).
        var wheel = new GameObject(WheelName);
        wheel.Transform.SetParent(meshRoot.Transform, false);
        wheel.Transform.LocalPosition = new Vector3(0f, -radius, WheelDepth);

        Disc(wheel.Transform, "Rim", radius, WheelThickness, 0f, Lit(Color.Lerp(faceColor, RimGlow, 0.65f), RimGlow * 0.35f));
        Disc(wheel.Transform, "Face", radius * FaceShare, WheelThickness * 1.08f, 0f, Lit(faceColor, faceColor * 0.1f));
        Material spokeMaterial = Lit(Spoke, Color.Black);
        // Spokes on both faces: after a flip the camera sees the wheel's other side.
        foreach (float face in (ReadOnlySpan<float>)[-1f, 1f])
        {
            for (int i = 0; i < 3; i++)
            {
                var spoke = Part(wheel.Transform, "Spoke", PrimitiveType.Cube, spokeMaterial);
                Quaternion turn = Quat.Euler(0f, 0f, i * 120f);
                spoke.Transform.LocalRotation = turn;
                spoke.Transform.LocalPosition = Vector3.Transform(new Vector3(0f, radius * SpokeShare * 0.5f, face * WheelThickness * 0.56f), turn);
                spoke.Transform.LocalScale = new Vector3(radius * 0.16f, radius * SpokeShare, 0.02f);
            }
        }

        Disc(wheel.Transform, "Hub", radius * HubShare, WheelThickness * 1.3f, 0f, Lit(Hub, Hub * 0.15f));

        GrinderMotion motion = root.AddComponent<GrinderMotion>();
        motion.MeshRoot = meshRoot.Transform;
        GrinderFeedbackParts.AddTo(root, wheel.Transform, wheel.Transform.Find("Rim")!.GetComponent<MeshRenderer>()!, radius * ProfileSpan, spin);
        return root;
    }


    // A flat cylinder facing the camera (axis along local z).
    private static void Disc(Transform parent, string name, float radius, float thickness, float z, Material material)
    {
        GameObject disc = Part(parent, name, PrimitiveType.Cylinder, material);
        disc.Transform.LocalRotation = Quat.Euler(90f, 0f, 0f);
        disc.Transform.LocalPosition = new Vector3(0f, 0f, z);
        disc.Transform.LocalScale = new Vector3(2f * radius, thickness * 0.5f, 2f * radius);
    }

    private static GameObject Part(Transform parent, string name, PrimitiveType type, Material material)
    {
        var part = new GameObject(name);
        part.Transform.SetParent(parent, false);
        part.AddComponent<MeshFilter>().SharedMesh = PrimitiveMeshes.Shared(type);
        MeshRenderer renderer = part.AddComponent<MeshRenderer>();
        renderer.CastShadows = false;
        renderer.ReceiveShadows = false;
        renderer.Material = material;
        return part;
    }

    /// <summary>A lit material of the game's toy look: the colour, a soft white rim and an emission.</summary>
    internal static Material Lit(Color color, Color emission)
    {
        var material = new Material(Shader.Find(Shader.LitName)!) { Name = "Lit part", Color = color };
        material.SetColor("_RimColor", new Color(1f, 1f, 1f, 0.35f));
        material.SetFloat("_RimPower", 2.5f);
        material.SetColor("_EmissionColor", emission with { A = 1f });
        return material;
    }
}

using Anvilory.Game.Core.Blade;
using Anvilory.Game.Core.Data;
using Anvilory.Game.Core.Polishers;

namespace Anvilory.Game.Content.Polish;

/// <summary>
/// The two dragged tools. The sharpener is a blue whetstone in a wooden holder that bevels both edges, throws fine
/// sparks and wipes the forge grime off the face as it passes; the final polisher is a red felt pad on a brass
/// housing that brings the edges onto the outline and evens them out, with warmer sparks. Both sit a little in front
/// of the blade so they read on top of it.
/// </summary>
public static class ToolTemplates
{
    /// <summary>Working boxes (width, height) in world units.</summary>
    public static readonly Vector2 SharpenerBox = new(0.34f, 0.7f);
    public static readonly Vector2 FinalPolisherBox = new(0.4f, 0.8f);

    /// <summary>World units the tool's look stands in front of the blade (toward the camera).</summary>
    public const float FrontOffset = -0.22f;

    /// <summary>Side of the square the brush wipes, world units.</summary>
    public const float BrushSizeMeters = 0.5f;

    private const int DirtTextureSize = 64;

    private static readonly Color Stone = new(0.36f, 0.52f, 0.72f);
    private static readonly Color StoneGrit = new(0.55f, 0.7f, 0.86f);
    private static readonly Color Holder = new(0.55f, 0.33f, 0.18f);
    private static readonly Color Felt = new(0.86f, 0.24f, 0.26f);
    private static readonly Color Brass = new(0.93f, 0.72f, 0.25f);
    private static readonly Color Knob = new(0.11f, 0.16f, 0.29f);

    public static void Register()
    {
        Resources.RegisterTemplate(Paths.Sharpener, BuildSharpener);
        Resources.RegisterTemplate(Paths.FinalPolisher, BuildFinalPolisher);
    }

    public static GameObject BuildSharpener()
    {
        var root = new GameObject("Sharpener_00");
        root.AddComponent<Sharpener>();
        root.AddComponent<PolishersContainer>().Size = SharpenerBox;
        root.AddComponent<SharpenerSparksVfx>();

        Transform look = Look(root.Transform);
        Box(look, "Holder", Holder, new Vector3(0.06f, 0f, 0.06f), new Vector3(0.3f, SharpenerBox.Y + 0.12f, 0.16f));
        Box(look, "Stone", Stone, Vector3.Zero, new Vector3(SharpenerBox.X * 0.7f, SharpenerBox.Y, 0.2f));
        Box(look, "Grit", StoneGrit, new Vector3(-SharpenerBox.X * 0.33f, 0f, -0.02f), new Vector3(0.05f, SharpenerBox.Y * 0.96f, 0.18f));
        Ball(look, "Knob", Knob, new Vector3(0.12f, 0f, -0.12f), 0.16f);

        DirtMaskDraw brush = root.AddComponent<DirtMaskDraw>();
        var brushMaterial = new Material(Shader.Find(Shader.MaskBrushName)!) { Name = "Dirt brush" };
        brushMaterial.SetFloat(DirtMaskDraw.BrushSizeMeters, BrushSizeMeters);
        brush.MaskMaterial = brushMaterial;
        brush.DirtBaseTexture = BuildDirt();
        brush.RotateRoot = root.Transform;
        return root;
    }

    public static GameObject BuildFinalPolisher()
    {
        var root = new GameObject("FinalPolisher_00");
        root.AddComponent<BorderPolisher>();
        root.AddComponent<Smoother>();
        root.AddComponent<PolishersContainer>().Size = FinalPolisherBox;
        root.AddComponent<BorderPolisherSparksVfx>();

        Transform look = Look(root.Transform);
        Box(look, "Housing", Brass, new Vector3(0.08f, 0f, 0.05f), new Vector3(0.3f, FinalPolisherBox.Y + 0.1f, 0.2f));
        Box(look, "Pad", Felt, Vector3.Zero, new Vector3(FinalPolisherBox.X * 0.6f, FinalPolisherBox.Y, 0.22f));
        for (int i = -1; i <= 1; i++)
        {
            Box(look, "Seam", Color.Lerp(Felt, Color.White, 0.35f), new Vector3(-0.02f, i * FinalPolisherBox.Y * 0.3f, -0.02f), new Vector3(FinalPolisherBox.X * 0.62f, 0.025f, 0.2f));
        }

        Ball(look, "Knob", Knob, new Vector3(0.14f, 0f, -0.13f), 0.18f);
        return root;
    }

    private static Transform Look(Transform root)
    {
        var look = new GameObject("Look");
        look.Transform.SetParent(root, false);
        look.Transform.LocalPosition = new Vector3(0f, 0f, FrontOffset);
        return look.Transform;
    }

    private static void Box(Transform parent, string name, Color color, Vector3 position, Vector3 scale) =>
        Part(parent, PrimitiveType.Cube, name, color, position, scale);

    private static void Ball(Transform parent, string name, Color color, Vector3 position, float size) =>
        Part(parent, PrimitiveType.Sphere, name, color, position, new Vector3(size));

    private static void Part(Transform parent, PrimitiveType type, string name, Color color, Vector3 position, Vector3 scale)
    {
        GameObject part = PrimitiveMeshes.CreateObject(type);
        part.Name = name;
        part.Transform.SetParent(parent, false);
        part.Transform.LocalPosition = position;
        part.Transform.LocalScale = scale;
        MeshRenderer renderer = part.GetComponent<MeshRenderer>()!;
        renderer.CastShadows = false;
        var material = new Material(Shader.Find(Shader.LitName)!) { Name = "Tool " + name, Color = color };
        material.SetColor("_RimColor", new Color(1f, 1f, 1f, 0.4f));
        renderer.SharedMaterial = material;
    }

    // Forge grime: a light warm-grey dullness with blotches, multiplied over the steel until the stone wipes it off.
    private static Texture2D BuildDirt()
    {
        var texture = new Texture2D(DirtTextureSize, DirtTextureSize) { Name = "Blade grime", WrapMode = TextureWrapMode.Repeat };
        Span<Color32> pixels = texture.PixelSpan;
        for (int y = 0; y < DirtTextureSize; y++)
        {
            for (int x = 0; x < DirtTextureSize; x++)
            {
                float n = Mathf.PerlinNoise(x * 0.13f, y * 0.13f) * 0.6f + Mathf.PerlinNoise(x * 0.41f, y * 0.41f) * 0.4f;
                byte v = (byte)(200 + 50 * Math.Clamp(n, 0f, 1f));
                pixels[x + y * DirtTextureSize] = new Color32(v, (byte)(v * 0.92f), (byte)(v * 0.84f), 255);
            }
        }

        texture.Apply();
        return texture;
    }
}

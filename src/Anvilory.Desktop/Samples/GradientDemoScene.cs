using Anvilory.Game.Core.Cameras;

namespace Anvilory.Desktop.Samples;

/// <summary>
/// The game's gradient background alone on a camera, one scene per gradient type, drawn straight or through its baked
/// texture. Run with <c>--scene gradient-vertical</c> (or another name of <see cref="Variants"/>).
/// </summary>
internal static class GradientDemoScene
{
    public const string NamePrefix = "gradient-";

    /// <summary>Three keys far apart in colour, so that each part of the picture tells where it lies on the gradient.</summary>
    public static readonly GradientColorKey[] Keys =
    [
        new(new Color(0.95f, 0.55f, 0.2f), 0f),
        new(new Color(0.3f, 0.75f, 0.9f), 0.5f),
        new(new Color(0.2f, 0.15f, 0.5f), 1f),
    ];

    public static readonly Vector2 RadialOrigin = new(0.5f, 0.4f);

    /// <summary>With <c>Still</c>, a row of unmoving specks: enough objects for the renderer to keep a still picture.</summary>
    public static readonly (string Name, GradientType Type, bool Baked, bool Inverted, bool Still)[] Variants =
    [
        ("vertical", GradientType.Vertical, false, false, false),
        ("vertical-baked", GradientType.Vertical, true, false, false),
        ("vertical-baked-still", GradientType.Vertical, true, false, true),
        ("horizontal-inverted", GradientType.Horizontal, false, true, false),
        ("radial-baked", GradientType.Radial, true, false, false),
        ("radial-width", GradientType.RadialAspectFitWidth, false, false, false),
        ("radial-height-baked", GradientType.RadialAspectFitHeight, true, false, false),
    ];

    public static void Register()
    {
        foreach ((string name, GradientType type, bool baked, bool inverted, bool still) in Variants)
        {
            SceneManager.RegisterScene(NamePrefix + name, _ => Build(type, baked, inverted, still));
        }
    }

    private static void Build(GradientType type, bool baked, bool inverted, bool still)
    {
        if (still)
        {
            var material = new Material(Shader.Find(Shader.LitName)!) { Name = "Speck" };
            for (int i = 0; i < 12; i++)
            {
                var cube = new GameObject("Speck");
                cube.Transform.Position = new Vector3(0.37f * i - 2f, -1.3f, 10f);
                cube.Transform.LocalScale = new Vector3(0.01f);
                cube.AddComponent<MeshFilter>().SharedMesh = PrimitiveMeshes.Shared(PrimitiveType.Cube);
                cube.AddComponent<MeshRenderer>().SharedMaterial = material;
            }
        }

        Camera camera = SampleBackdrop.CreateCamera(Color.Black, Color.Black);
        GradientBackground background = camera.GetComponent<GradientBackground>()!;
        var gradient = new Gradient();
        gradient.SetKeys(Keys, [new GradientAlphaKey(1f, 0f), new GradientAlphaKey(1f, 1f)]);
        background.Gradient = gradient;
        background.GradientType = type;
        background.UseBakedRenderTexture = baked;
        background.InvertDirection = inverted;
        background.RadialOrigin = RadialOrigin;
    }
}

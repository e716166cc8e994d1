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

    public static readonly (string Name, GradientType Type, bool Baked, bool Inverted)[] Variants =
    [
        ("vertical", GradientType.Vertical, false, false),
        ("vertical-baked", GradientType.Vertical, true, false),
        ("horizontal-inverted", GradientType.Horizontal, false, true),
        ("radial-baked", GradientType.Radial, true, false),
        ("radial-width", GradientType.RadialAspectFitWidth, false, false),
        ("radial-height-baked", GradientType.RadialAspectFitHeight, true, false),
    ];

    public static void Register()
    {
        foreach ((string name, GradientType type, bool baked, bool inverted) in Variants)
        {
            SceneManager.RegisterScene(NamePrefix + name, _ => Build(type, baked, inverted));
        }
    }

    private static void Build(GradientType type, bool baked, bool inverted)
    {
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

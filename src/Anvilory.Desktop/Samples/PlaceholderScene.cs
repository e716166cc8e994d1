/*
 * Registers a small scene and builds it around a camera left at the origin, with the cube and
 * title six units ahead of it. The build runs once; afterwards only SpinningCube acts, turning the
 * cube each frame.
 */
namespace Anvilory.Desktop.Samples;

/// <summary>A lit, turning cube and a title: shows that the window, loop and drawing work.</summary>
internal static class PlaceholderScene
{
    public const string Name = "placeholder";

    /// <summary>
    /// Byte channels divided by 255, as Color takes 0 to 1; 182 becomes about 0.71.
    /// </summary>
    private static readonly Color Sky = new(77f / 255f, 182f / 255f, 1f);
    private static readonly Color Peach = new(1f, 214f / 255f, 165f / 255f);
    private static readonly Color Navy = new(29f / 255f, 42f / 255f, 74f / 255f);

    public static void Register() => SceneManager.RegisterScene(Name, Build);

    private static void Build(Scene scene)
    {
        Camera camera = SampleBackdrop.CreateCamera(Sky, Peach);
        camera.FieldOfView = 60f;

        var sun = new GameObject("Sun");
        sun.Transform.Rotation = Quat.LookRotation(new Vector3(-0.4f, -0.7f, 0.6f));
        sun.AddComponent<Light>().Intensity = 1.1f;

        var cube = new GameObject("Cube");
        cube.Transform.Position = new Vector3(0f, -0.5f, 6f);
        cube.Transform.LocalScale = new Vector3(1.4f, 1.4f, 1.4f);
        cube.AddComponent<MeshFilter>().SharedMesh = PrimitiveMeshes.Shared(PrimitiveType.Cube);
        SpinningCube spin = cube.AddComponent<SpinningCube>();
        // Reads the colour from the spin component, which must therefore be added first. It is
        // read once, so changing the field later does not recolour the cube.
        cube.AddComponent<MeshRenderer>().SharedMaterial = new Material(Shader.Find(Shader.LitName)!) { Name = "Cube", Color = spin.color };

        var title = new GameObject("Title");
        title.Transform.SetParent(camera.Transform, false);
        // Relative to the camera, so the title would follow if the camera moved. The upper anchor
        // makes the text hang down from y = 2.9.
        title.Transform.LocalPosition = new Vector3(0f, 2.9f, 6f);
        TextMesh text = title.AddComponent<TextMesh>();
        text.Text = Application.ProductName;
        text.Color = Navy;
        text.CharacterSize = 0.35f;
        text.Anchor = TextAnchor.UpperCenter;
    }
}

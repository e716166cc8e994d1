namespace Anvilory.Desktop.Samples;

/// <summary>
/// Eight unmoving cubes in a row, a turning slab behind them and a turning bar in front, all in flat colours: the cubes
/// become the renderer's still picture, and what turns is drawn over it against the picture's depth. Run with
/// <c>--scene still-demo</c>.
/// </summary>
internal static class StillDemoScene
{
    public const string Name = "still-demo";

    public static readonly Vector3 CameraPosition = new(0f, 0f, -10f);
    public const float FieldOfView = 40f;
    public const int CubeCount = 8;
    public const float CubeSize = 0.3f;
    public const float CubeSpacing = 0.4f;

    // The slab turns about the view axis behind the row; any turn of it covers a circle of half its side.
    public const float SlabDepth = 3f;
    public const float SlabSide = 6f;

    // The bar turns in front of the row about its middle, and reaches no cube but the two in the middle.
    public const float BarDepth = -2f;
    public const float BarLength = 1.6f;

    public static readonly Color Background = new(0.1f, 0.1f, 0.12f);
    public static readonly Color CubeColour = new(0.9f, 0.15f, 0.1f);
    public static readonly Color SlabColour = new(0.15f, 0.35f, 0.95f);
    public static readonly Color BarColour = new(0.2f, 0.85f, 0.3f);

    public static void Register() => SceneManager.RegisterScene(Name, Build);

    /// <summary>Where cube <paramref name="index"/> (0 leftmost) stands.</summary>
    public static Vector3 CubeCentre(int index) => new((index - (CubeCount - 1) / 2f) * CubeSpacing, 0f, 0f);

    private static void Build(Scene scene)
    {
        var cameraObject = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cameraObject.Transform.Position = CameraPosition;
        Camera camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = FieldOfView;
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = Background;

        for (int i = 0; i < CubeCount; i++)
        {
            Flat(PrimitiveType.Cube, "Cube " + i, CubeColour, CubeCentre(i), new Vector3(CubeSize));
        }

        GameObject slab = Flat(PrimitiveType.Cube, "Slab", SlabColour, new Vector3(0f, 0f, SlabDepth), new Vector3(SlabSide, SlabSide, 0.2f));
        slab.AddComponent<SpinningCube>().degreesPerSecond = new Vector3(0f, 0f, 40f);
        GameObject bar = Flat(PrimitiveType.Cube, "Bar", BarColour, new Vector3(0f, 0f, BarDepth), new Vector3(BarLength, 0.15f, 0.15f));
        bar.AddComponent<SpinningCube>().degreesPerSecond = new Vector3(0f, 0f, -90f);
    }

    private static GameObject Flat(PrimitiveType type, string name, Color colour, Vector3 position, Vector3 scale)
    {
        GameObject go = PrimitiveMeshes.CreateObject(type);
        go.Name = name;
        go.Transform.Position = position;
        go.Transform.LocalScale = scale;
        go.GetComponent<MeshRenderer>()!.SharedMaterial = new Material(Shader.Find(Shader.UnlitName)!) { Name = name, Color = colour };
        return go;
    }
}

/*
 * Registers a builder under a scene name; when the scene manager runs it, it fills the scene with
 * a camera, a light, a turning cube, a moving ball and the menu's content object. The cube is made
 * before the menu object because its transform is handed to the menu's content component. The key
 * that toggles the menu is installed last, on an object that outlives this scene.
 */
using Anvilory.Framework.DevTools.UaMenu.Extras.Demo;

namespace Anvilory.Desktop.Samples;

/// <summary>
/// The UA menu with one widget of every kind, over a turning cube (bound to the transform editor) and a jumping ball.
/// F1 opens and closes the menu. Run with <c>--scene ua-demo</c>.
/// </summary>
internal static class UaDemoScene
{
    public const string Name = "ua-demo";

    private static readonly Color Top = new(0.36f, 0.2f, 0.55f);
    private static readonly Color Bottom = new(1f, 0.62f, 0.7f);
    private static readonly Color CubeColor = new(0.3f, 0.71f, 1f);
    private static readonly Color BallColor = new(1f, 0.78f, 0.24f);

    public static void Register() => SceneManager.RegisterScene(Name, Build);

    private static void Build(Scene scene)
    {
        Camera camera = SampleBackdrop.CreateCamera(Top, Bottom);
        camera.Transform.Position = new Vector3(0f, 0f, -8f);
        camera.FieldOfView = 40f;
        var light = new GameObject("Sun").AddComponent<Light>();
        light.Type = LightType.Directional;
        light.Transform.Rotation = Quat.LookRotation(new Vector3(0.4f, -0.6f, 0.7f));

        GameObject cube = Primitive(PrimitiveType.Cube, "Cube", CubeColor);
        cube.Transform.LocalScale = new Vector3(1.6f);
        cube.AddComponent<Rotator>().speed = new Vector3(15f, 40f, 0f);

        GameObject ball = Primitive(PrimitiveType.Sphere, "Ball", BallColor);
        ball.Transform.LocalScale = new Vector3(0.5f);
        ball.AddComponent<TrailMover>();

        var menu = new GameObject("UA menu demo");
        menu.AddComponent<TestDevContent>().objectToTransform = cube.Transform;
        // Install returns at once when the key already exists, so building this scene again adds
        // no second listener, which would undo the first one's toggle on the same press.
        UaMenuKey.Install();
    }

    private static GameObject Primitive(PrimitiveType type, string name, Color color)
    {
        GameObject go = PrimitiveMeshes.CreateObject(type);
        go.Name = name;
        // A fresh material per call keeps the cube's and the ball's colours apart.
        var material = new Material(Shader.Find(Shader.LitName)!) { Name = name, Color = color };
        material.SetColor("_RimColor", new Color(1f, 1f, 1f, 0.4f));
        go.GetComponent<MeshRenderer>()!.SharedMaterial = material;
        return go;
    }
}

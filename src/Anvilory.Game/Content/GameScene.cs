using Anvilory.Engine.UI;
using Anvilory.Game.Content.Level;
using Anvilory.Game.Core;
using Anvilory.Game.Core.Data;
using Anvilory.Game.Shell.Gui;
using Anvilory.Game.Shell.Screens.Templates;

namespace Anvilory.Game.Content;

/// <summary>
/// The game's first scene "Game": the game manager's object with the game, GUI and late GUI roots, the game and GUI
/// cameras and the loading cover. The manager starts the game when its object becomes active, as the scene is built.
/// </summary>
public static class GameScene
{
    public const string Name = "Game";

    /// <summary>Background shown behind the game camera until the level sets its own.</summary>
    public const string DefaultBackgroundPath = Paths.Lootbox.CameraBackgroundInfoPrefix + "blue";

    private const float GameCameraFieldOfView = 40f;
    private const float GuiCameraDepth = 1f;
    private const int LateGuiSortingOrder = 10;

    private static readonly Color LoaderColor = new(29f / 255f, 42f / 255f, 74f / 255f);

    [RunBeforeFirstScene]
    public static void Register()
    {
        SceneManager.RegisterScene(Name, scene => Build(scene));
        GrinderTemplates.Register();
        FailEffectTemplates.Register();
        ScreenTemplates.Register();
    }

    /// <summary>Builds the scene's objects into the scene being loaded; returns the manager.</summary>
    public static GameManager Build(Scene scene)
    {
        var managerObject = new GameObject(nameof(GameManager));

        // Inactive while it is put together: the manager starts everything in its creation hook.
        managerObject.SetActive(false);
        GameManager manager = managerObject.AddComponent<GameManager>();
        managerObject.AddComponent<ScreenManager>();

        var gameRoot = new GameObject("GameRoot");
        gameRoot.Transform.SetParent(managerObject.Transform, false);

        Camera gameCamera = CreateGameCamera(managerObject.Transform);
        Camera guiCamera = CreateGuiCamera(managerObject.Transform);

        EventSystem.EnsureExists();
        GameObject canvas = CreateCanvas(managerObject.Transform, "Canvas", 0);
        Transform guiRoot = CreateStretched(canvas.Transform, "GuiRoot").Transform;
        GameObject lateCanvas = CreateCanvas(managerObject.Transform, "LateCanvas", LateGuiSortingOrder);

        // Both canvases share one world; the GUI camera looks at it.
        guiCamera.GameObject.AddComponent<GuiCanvasCamera>().Configure(canvas.GetComponent<Canvas>()!, guiCamera);
        Transform lateGuiRoot = CreateStretched(lateCanvas.Transform, "LateGuiRoot").Transform;

        GameObject loader = CreateStretched(lateGuiRoot, "Loader");
        loader.AddComponent<Image>().Color = LoaderColor;

        manager.SetSceneObjects(gameRoot.Transform, guiRoot, lateGuiRoot, gameCamera, guiCamera, loader);
        managerObject.SetActive(true);
        return manager;
    }

    private static Camera CreateGameCamera(Transform parent)
    {
        var cameraObject = new GameObject("GameCamera") { Tag = Camera.MainCameraTag };
        cameraObject.Transform.SetParent(parent, false);
        Camera camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = GameCameraFieldOfView;
        AttachBackground(camera, Resources.Load<CameraBackgroundInfo>(DefaultBackgroundPath));
        return camera;
    }

    private static Camera CreateGuiCamera(Transform parent)
    {
        var cameraObject = new GameObject("GuiCamera");
        cameraObject.Transform.SetParent(parent, false);
        Camera camera = cameraObject.AddComponent<Camera>();
        camera.ClearFlags = CameraClearFlags.Depth;
        camera.CullingMask = 0;
        camera.Depth = GuiCameraDepth;
        return camera;
    }

    // A full-screen quad in the gradient background shader, drawn before the scene's objects.
    private static void AttachBackground(Camera camera, CameraBackgroundInfo? background)
    {
        GradientColorKey[] keys = background?.Gradient.ColorKeys ?? [];
        if (keys.Length < 2)
        {
            Log.Warning("GAME: camera background " + DefaultBackgroundPath + " has no gradient, using a plain colour");
            camera.ClearFlags = CameraClearFlags.SolidColor;
            camera.BackgroundColor = LoaderColor;
            return;
        }

        var quad = new Mesh { Name = "Background quad" };
        quad.Vertices = [new(-1f, -1f, 0f), new(1f, -1f, 0f), new(1f, 1f, 0f), new(-1f, 1f, 0f)];
        quad.Uv = [new(0f, 0f), new(1f, 0f), new(1f, 1f), new(0f, 1f)];
        quad.Triangles = [0, 1, 2, 2, 3, 0];

        var material = new Material(Shader.Find(Shader.GradientBackgroundName)!) { Name = "Camera background" };
        material.SetColorArray("_GradientColors", [.. keys.Select(k => k.Color)]);
        material.SetFloatArray("_GradientTimes", [.. keys.Select(k => k.Time)]);
        material.SetFloat("_GradientColorsSize", keys.Length);
        material.EnableKeyword("VERTICAL_GRADIENT");

        var buffer = new CommandBuffer { Name = "Camera background" };
        buffer.DrawMesh(quad, Matrix4x4.Identity, material, 0, 0);
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = keys[^1].Color;
        camera.AddCommandBuffer(CameraEvent.AfterImageEffectsOpaque, buffer);
    }

    private static GameObject CreateCanvas(Transform parent, string name, int sortingOrder)
    {
        var canvasObject = new GameObject(name, typeof(RectTransform));
        canvasObject.Transform.SetParent(parent, false);
        Canvas canvas = canvasObject.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        canvasObject.AddComponent<CanvasScaler>();
        return canvasObject;
    }

    private static GameObject CreateStretched(Transform parent, string name)
    {
        var go = new GameObject(name, typeof(RectTransform));
        go.Transform.SetParent(parent, false);
        var rect = (RectTransform)go.Transform;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.OffsetMin = Vector2.Zero;
        rect.OffsetMax = Vector2.Zero;
        return go;
    }
}

using Anvilory.Engine.UI;
using Anvilory.Game.Content.Level;
using Anvilory.Game.Core;
using Anvilory.Game.Core.Cameras;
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
        Cut.SliceableTemplates.Register();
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

    // The backdrop: a soft vertical gradient, baked once per gradient and window size; levels swap the gradient.
    private static void AttachBackground(Camera camera, CameraBackgroundInfo? background)
    {
        camera.BackgroundColor = LoaderColor;
        GradientBackground gradient = camera.GameObject.AddComponent<GradientBackground>();
        gradient.Reset();
        gradient.GradientType = GradientType.Vertical;
        gradient.UseBakedRenderTexture = true;
        gradient.SetMaterials(
            new Material(Shader.Find(Shader.GradientBackgroundName)!) { Name = "Camera background" },
            new Material(Shader.Find(Shader.GradientBackgroundName)!) { Name = "Camera background (baked)" });
        if (background == null)
        {
            Log.Warning("GAME: camera background " + DefaultBackgroundPath + " is missing, using the default gradient");
            return;
        }

        gradient.Gradient = background.Gradient;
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

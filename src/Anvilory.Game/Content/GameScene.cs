using Anvilory.Engine.UI;
using Anvilory.Game.Content.Level;
using Anvilory.Game.Content.Polish;
using Anvilory.Game.Core.Cameras;
using Anvilory.Game.Core.Data;
using Anvilory.Game.Core.Level;
using Anvilory.Game.Core.State;
using Anvilory.Game.Shell.Gui;
using Anvilory.Game.Shell.Screens.Templates;
using Anvilory.Game.Shell.Ua.Appliers;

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

    public const float GameCameraFieldOfView = 40f;

    /// <summary>
    /// The reference layout's width / height. A narrower window shows as much of the scene's width as the reference
    /// does (the resting wheel beside the blade, the shop's sides), and more above and below.
    /// </summary>
    public const float GameCameraWidthFitAspect = 9f / 16f;

    // World units: beyond the shop and the levels, and wide enough to fill the view at that distance.
    private const float GuiCameraDepth = 1f;
    private const float SunIntensity = 0.85f;

    private static readonly Vector3 SunDirection = new(0.55f, -0.45f, 0.7f);

    // The fill's rig sits at a sword's middle; the light stands 1.2 to the grinder's side and 2 in front of the blade.
    private static readonly Vector3 GrinderLightRigPosition = new(0f, 1.75f, 0f);
    private static readonly Vector3 GrinderLightOffset = new(2f, -1.2f, 0f);
    private static readonly Color GrinderLightColor = new(1f, 0.78f, 0.55f);
    private const float GrinderLightIntensity = 0.6f;
    private const float GrinderLightRange = 5f;
    private const int LateGuiSortingOrder = 10;

    private static readonly Color LoaderColor = new(29f / 255f, 42f / 255f, 74f / 255f);

    public static void Register() => SceneManager.RegisterScene(Name, scene => Build(scene));

    /// <summary>Builds the scene's objects into the scene being loaded; returns the manager.</summary>
    public static GameManager Build(Scene scene)
    {
        // First, so that the A/B request's transfer overlaps the whole build.
        GameManager.SendAbManifestRequestAhead();
        var managerObject = new GameObject(nameof(GameManager));

        // Inactive while it is put together: the manager starts everything in its creation hook.
        managerObject.SetActive(false);
        GameManager manager = managerObject.AddComponent<GameManager>();
        managerObject.AddComponent<ScreenManager>();

        var gameRoot = new GameObject("GameRoot");
        gameRoot.Transform.SetParent(managerObject.Transform, false);

        Camera gameCamera = CreateGameCamera(managerObject.Transform);
        CreateLights(managerObject.Transform);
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

        UaScenePlacement.Place(managerObject, gameCamera, guiCamera, canvas.GetComponent<Canvas>()!, lateCanvas.GetComponent<Canvas>()!);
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
        camera.WidthFitAspect = GameCameraWidthFitAspect;
        AttachBackground(camera, Resources.Load<CameraBackgroundInfo>(DefaultBackgroundPath));
        return camera;
    }

    // The key light, from the upper left in front, and a warm fill that swings with the grinder: its rig turns with
    // the grinder's rotation, which carries the point light from the blade's right front to its left front on a flip.
    private static void CreateLights(Transform parent)
    {
        var sun = new GameObject("Sun");
        sun.Transform.SetParent(parent, false);
        sun.Transform.Rotation = Quat.LookRotation(SunDirection);
        Light light = sun.AddComponent<Light>();
        light.Type = LightType.Directional;
        light.Intensity = SunIntensity;

        var rig = new GameObject("Grinder_light_rig");
        rig.Transform.SetParent(parent, false);
        rig.Transform.Position = GrinderLightRigPosition;

        // Turned by the grinder's rotation (its local y points at the blade), this start puts the light in front.
        rig.Transform.Rotation = Quat.Euler(-90f, 0f, 0f);
        var fill = new GameObject("Grinder_light");
        fill.Transform.SetParent(rig.Transform, false);
        fill.Transform.LocalPosition = GrinderLightOffset;
        Light point = fill.AddComponent<Light>();
        point.Type = LightType.Point;
        point.Color = GrinderLightColor;
        point.Intensity = GrinderLightIntensity;
        point.Range = GrinderLightRange;
        rig.AddComponent<LightParenting>();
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
        gradient.CreateMaterials("Camera background");
        if (background == null)
        {
            Log.Warning("GAME: camera background " + DefaultBackgroundPath + " is missing, using the default gradient");
            return;
        }

        gradient.Gradient = background.Gradient;
    }

    private static GameObject CreateCanvas(Transform parent, string name, int sortingOrder)
    {
        GameObject canvasObject = UiBuilder.Node(parent, name).GameObject;
        Canvas canvas = canvasObject.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        // The whole reference layout stays on screen at any aspect: a tall or a wide window adds room around it
        // instead of pulling its top and bottom rows (or its sides) over each other.
        canvasObject.AddComponent<CanvasScaler>().ScreenMatchMode = ScreenMatchMode.Expand;
        return canvasObject;
    }

    private static GameObject CreateStretched(Transform parent, string name) => UiBuilder.Stretch(UiBuilder.Node(parent, name)).GameObject;
}

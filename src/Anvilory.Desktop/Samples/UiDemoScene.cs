/*
 * Builds one canvas holding a panel with labels, an animated skeleton head, a looping progress bar
 * and two buttons, when the scene manager runs the builder registered under the scene name. Nodes
 * are created parent first, since each helper takes the parent's transform, and the helpers pass
 * the work on to UiBuilder. After the build, only the tween, the skeleton animation and the button
 * callbacks change anything.
 */
using Anvilory.Engine.Skeletal;
using Anvilory.Engine.UI;
using Anvilory.Engine.UI.Controls;
using Anvilory.Engine.UI.Drawing;
using Anvilory.Engine.UI.Events;
using Anvilory.Engine.UI.Typography;

namespace Anvilory.Desktop.Samples;

/// <summary>The UI toolkit at a glance: a panel, buttons, a tweened progress bar, Russian and English labels and a customer's head.</summary>
internal static class UiDemoScene
{
    public const string Name = "ui-demo";

    private static readonly Color Navy = new(29 / 255f, 42 / 255f, 74 / 255f, 1f);
    private static readonly Color Yellow = new(1f, 200 / 255f, 61 / 255f, 1f);
    private static readonly Color Sky = new(77 / 255f, 182 / 255f, 1f, 1f);
    private static readonly Color Green = new(73 / 255f, 209 / 255f, 125 / 255f, 1f);
    private static readonly Color Peach = new(1f, 214 / 255f, 165 / 255f, 1f);

    public static void Register() => SceneManager.RegisterScene(Name, Build);

    private static void Build(Scene scene)
    {
        SampleBackdrop.CreateCamera(Sky, Peach);
        EventSystem.EnsureExists();
        var root = new GameObject("Canvas", typeof(RectTransform));
        root.AddComponent<Canvas>();
        root.AddComponent<CanvasScaler>();

        GameObject panel = Box(root.Transform, "Panel", new Vector2(0f, 80f), new Vector2(920f, 1320f));
        Image(panel, "UI/panel", Color.White);

        Label(panel.Transform, "Title", "Кузница клинков", 80, new Vector2(0f, 560f), bold: true);
        Label(panel.Transform, "Subtitle", "Blade forge — level 7", 48, new Vector2(0f, 460f), bold: false);

        GameObject head = Box(panel.Transform, "Head", new Vector2(0f, 150f), new Vector2(420f, 420f));
        var skeleton = head.AddComponent<SkeletonGraphic>();
        skeleton.SkeletonDataPath = "Skeletons/customer_head";
        skeleton.InitialSkinName = "Character_Neko";
        skeleton.StartingAnimation = "emotional_head_joy";
        skeleton.StartingLoop = true;
        head.AddComponent<SkeletonUiGraphic>();

        GameObject track = Box(panel.Transform, "Progress", new Vector2(0f, -150f), new Vector2(760f, 64f));
        // Navy's channels are reused at alpha 0.15, so the track is a faint tint over the panel.
        Image(track, "UI/pill", new Color(Navy.R, Navy.G, Navy.B, 0.15f));
        // The fill has the track's own size and no offset from it, so a full bar covers the track
        // exactly.
        GameObject fillObject = Box(track.Transform, "Fill", Vector2.Zero, new Vector2(760f, 64f));
        Image fill = Image(fillObject, "UI/pill", Green);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        // The tween reads its start from the getter, which is why FillAmount is set to 0 first. It
        // takes 2.4 seconds to reach 1 and as long to come back, so a cycle lasts 4.8 seconds, and
        // -1 repeats it without end.
        Tweening.To(() => fill.FillAmount, v => fill.FillAmount = v, 1f, 2.4f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetTarget(fill);
        Label(panel.Transform, "Progress label", "Заточка / Sharpening", 40, new Vector2(0f, -240f), bold: false);

        AddButton(panel.Transform, "Play", "Играть", Yellow, new Vector2(0f, -390f));
        AddButton(panel.Transform, "Shop", "Shop", Sky, new Vector2(0f, -560f));
    }

    private static void AddButton(Transform parent, string name, string label, Color color, Vector2 position)
    {
        GameObject go = Box(parent, name, position, new Vector2(560f, 150f));
        Image(go, "UI/button", color);
        var button = go.AddComponent<Button>();
        button.OnClick.AddListener(() =>
        {
            Log.Info($"UI demo: {name} pressed");
            // A punch still running is finished first, which puts the scale back at rest.
            // Otherwise a quick second press would start from a half-shrunk scale and take that as
            // the size to return to.
            Tweening.Kill(go.Transform, complete: true);
            // The negative punch makes the button dip by about 0.08 and spring back within 0.15
            // seconds.
            go.Transform.DOPunchScale(new Vector3(-0.08f), 0.15f);
        });
        Label(go.Transform, "Label", label, 56, new Vector2(0f, 6f), bold: true);
    }

    private static GameObject Box(Transform parent, string name, Vector2 position, Vector2 size) => UiBuilder.Node(parent, name, position, size).GameObject;

    private static Image Image(GameObject go, string sprite, Color color) => UiBuilder.AddImage(go, sprite, color);

    /// <summary>
    /// The box height follows the font size at 1.6 times, so size 80 gets 128 units and size 48
    /// gets 76.8.
    /// </summary>
    private static void Label(Transform parent, string name, string value, int size, Vector2 position, bool bold) =>
        UiBuilder.Label(parent, name, value, size, position, new Vector2(840f, size * 1.6f), Navy, bold);
}

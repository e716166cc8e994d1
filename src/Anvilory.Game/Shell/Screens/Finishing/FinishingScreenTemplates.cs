using Anvilory.Framework.UiKit.Look;
using Anvilory.Framework.UiKit.Progress;
using Anvilory.Game.Core.Data;
using Anvilory.Game.Shell.Screens.Game;
using Anvilory.Game.Shell.Screens.Templates;
using Anvilory.Game.Shell.Widgets;

namespace Anvilory.Game.Shell.Screens.Finishing;

/// <summary>
/// The sharpening and final polishing screens: the game screen's top panel with the level and a progress bar, a hint
/// that shows the drag beside the blade, and the next button at the bottom right (yellow, and pulsing once the goal is met).
/// </summary>
public static class FinishingScreenTemplates
{
    public const string SharpeningTitle = "SHARPEN BOTH EDGES";
    public const string PolishingTitle = "POLISH THE OUTLINE";
    public const string DragText = "DRAG";
    public const string NextTitle = "NEXT";

    public const float BarWidth = GameScreenTemplate.StarBarWidth;
    public const float BarHeight = GameScreenTemplate.StarBarHeight;

    /// <summary>Centre of the progress bar below the top panel's upper edge.</summary>
    public const float BarY = -165f;

    /// <summary>The drag hint's centre from the right edge's middle.</summary>
    public static readonly Vector2 HintPosition = new(-(UiLook.SafeMargin + 170f), -140f);

    public static readonly Vector2 NextSize = GameScreenTemplate.CompleteSize;

    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Centre = new(0.5f);
    private static readonly Vector2 Right = new(1f, 0.5f);
    private static readonly Vector2 BottomRight = new(1f, 0f);

    public static void Register()
    {
        Resources.RegisterTemplate(Paths.Screens.GetScreenPath(ScreenType.Sharpening), BuildSharpening);
        Resources.RegisterTemplate(Paths.Screens.GetScreenPath(ScreenType.FinalPolishing), BuildFinalPolishing);
    }

    public static GameObject BuildSharpening()
    {
        SharpeningScreen screen = ScreenBuilder.Root<SharpeningScreen>("Gui_Screens_Sharpening", out RectTransform content);
        ProgressBar bar = AddTopPanel(content, SharpeningTitle);
        AddDragHint(content);
        (Button next, GameObject ready, GameObject waiting) = AddNextButton(content);
        FadeOverlay overlay = ScreenBuilder.FadeOverlay(screen.Transform);
        screen.Configure(next, bar, overlay, ready, waiting);
        return screen.GameObject;
    }

    public static GameObject BuildFinalPolishing()
    {
        FinalPolishingScreen screen = ScreenBuilder.Root<FinalPolishingScreen>("Gui_Screens_FinalPolishing", out RectTransform content);
        ProgressBar bar = AddTopPanel(content, PolishingTitle);

        // The bevel is finished by now: the bar stands full as the stage's reminder of it.
        bar.Progress = 1f;
        AddDragHint(content);
        (Button next, GameObject ready, GameObject waiting) = AddNextButton(content);

        // Polishing has no goal to wait for: the button is ready from the start.
        waiting.SetActive(false);
        ready.SetActive(true);
        screen.Configure(next);
        return screen.GameObject;
    }

    private static ProgressBar AddTopPanel(Transform parent, string title)
    {
        GameObject panel = ScreenBuilder.Child(parent, "TopPanel");
        var rect = (RectTransform)panel.Transform;
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = new Vector2(1f, 1f);
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.OffsetMin = new Vector2(UiLook.SafeMargin, -(UiLook.SafeMargin + GameScreenTemplate.TopPanelHeight));
        rect.OffsetMax = new Vector2(-UiLook.SafeMargin, -UiLook.SafeMargin);
        ScreenBuilder.Image(panel, UiLook.PanelSprite, Color.White);

        Text level = ScreenBuilder.Label(panel.Transform, "Level", "LEVEL 1", UiLook.HeadlineSize, Top, new Vector2(0f, -70f), new Vector2(600f, 90f), UiLook.Navy);
        level.GameObject.AddComponent<LevelLabel>().Configure(level);

        GameObject track = ScreenBuilder.Child(panel.Transform, "ProgressBar");
        ScreenBuilder.Place(track, Top, new Vector2(0f, BarY), new Vector2(BarWidth, BarHeight));
        ScreenBuilder.Image(track, WidgetTemplates.PillSprite, GameScreenTemplate.TrackColor);
        GameObject fill = ScreenBuilder.Child(track.Transform, "Fill");
        RectTransform fillRect = UiBuilder.Stretch((RectTransform)fill.Transform);
        fillRect.AnchorMax = new Vector2(0f, 1f);
        Image fillImage = ScreenBuilder.Image(fill, WidgetTemplates.PillSprite, UiLook.Secondary);
        ProgressBar bar = track.AddComponent<ProgressBar>();
        bar.Configure(fillRect, 0f, 1f, fillImage);
        bar.ConfigureLabel(false, null, disableFillOnZero: true);

        ScreenBuilder.Label(panel.Transform, "Title", title, UiLook.BodySize, Top, new Vector2(0f, -250f), new Vector2(800f, 60f), ScreenBuilder.WithAlpha(UiLook.Navy, 0.7f), bold: false);
        return bar;
    }

    /// <summary>
    /// A finger-like dot with up and down arrows and the word, sliding along the blade's edge; the grinding screen's
    /// waits for the first grind.
    /// </summary>
    public static DragHint AddDragHint(Transform parent, bool dismissOnGrind = false)
    {
        GameObject hint = ScreenBuilder.Child(parent, "DragHint");
        ScreenBuilder.Place(hint, Right, HintPosition, new Vector2(220f, 300f));
        CanvasGroup group = hint.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        GameObject mover = ScreenBuilder.Child(hint.Transform, "Mover");
        ScreenBuilder.Place(mover, Centre, new Vector2(0f, -DragHint.TravelPixels / 2f), new Vector2(220f, 220f));
        ScreenBuilder.Icon(mover.Transform, "Ring", ScreenBuilder.IconCircle, 150f, ScreenBuilder.WithAlpha(Color.White, 0.45f));
        ScreenBuilder.Icon(mover.Transform, "Finger", ScreenBuilder.IconCircle, 96f, Color.White);
        ScreenBuilder.Icon(mover.Transform, "Up", ScreenBuilder.IconTriangle, 54f, UiLook.Navy, new Vector2(0f, 100f));
        Image down = ScreenBuilder.Icon(mover.Transform, "Down", ScreenBuilder.IconTriangle, 54f, UiLook.Navy, new Vector2(0f, -100f));
        down.Transform.LocalEulerAngles = new Vector3(0f, 0f, 180f);
        ScreenBuilder.Outlined(ScreenBuilder.Label(mover.Transform, "Text", DragText, UiLook.SmallSize, Centre, new Vector2(0f, -150f), new Vector2(200f, 50f), Color.White), 3f);
        DragHint drag = hint.AddComponent<DragHint>();
        drag.Configure((RectTransform)mover.Transform, group, dismissOnGrind);
        return drag;
    }

    private static (Button Button, GameObject Ready, GameObject Waiting) AddNextButton(Transform parent)
    {
        GameObject next = ScreenBuilder.Child(parent, "Next");
        ScreenBuilder.Place(next, BottomRight, GameScreenTemplate.CompletePosition, NextSize);
        Button button = next.AddComponent<Button>();
        next.AddComponent<ButtonScaleBehaviour>();

        GameObject ready = Look(next.Transform, "Ready", UiLook.Primary, UiLook.Navy);
        ready.AddComponent<PulseScale>();
        // The button works from the start: before the goal is met it has the same face, only without the pulse.
        GameObject waiting = Look(next.Transform, "Waiting", UiLook.Primary, UiLook.Navy);
        ready.SetActive(false);
        return (button, ready, waiting);
    }

    private static GameObject Look(Transform parent, string name, Color color, Color textColor)
    {
        GameObject look = ScreenBuilder.Child(parent, name);
        UiBuilder.Stretch((RectTransform)look.Transform);
        Image face = ScreenBuilder.Image(look, UiLook.ButtonSprite, color);
        face.RaycastTarget = true;
        ScreenBuilder.Label(look.Transform, "Title", NextTitle, UiLook.ButtonTextSize - 6, Centre, new Vector2(0f, 8f), NextSize - new Vector2(20f, 20f), textColor);
        return look;
    }
}

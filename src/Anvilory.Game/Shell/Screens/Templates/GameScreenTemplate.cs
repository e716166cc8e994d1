/*
 * Builds the two game screen layouts and the progress star as object trees. BuildDefault and
 * BuildBackwardForward both start with BuildCommon, which makes the shared parts and configures
 * GameScreenBase, then add their own bottom row and a second component on the same root object.
 * That component receives the row's buttons and looks. The positions are computed from the size
 * constants, so changing a size moves the parts that depend on it. The screen service's
 * GetGameScreenMode decides which layout is asked for.
 */
using Anvilory.Framework.UiKit.Look;
using Anvilory.Framework.UiKit.Progress;
using Anvilory.Game.Core.Blade;
using Anvilory.Game.Shell.Screens.Finishing;
using Anvilory.Game.Shell.Screens.Game;
using Anvilory.Game.Shell.Widgets;

namespace Anvilory.Game.Shell.Screens.Templates;

/// <summary>
/// The two game screen layouts. Both share the top panel (level, the stars bar across the width, accuracy), the
/// customer's bubble with the target blade at the top left and the grinder choice on the right edge; the bottom zone
/// holds the layout's buttons.
/// </summary>
public static class GameScreenTemplate
{
    public const string CompleteTitle = "COMPLETE";
    public const string NextTitle = "NEXT";
    public const string BackTitle = "BACK";

    /// <summary>
    /// The bubble, the customer's head and the grinder column are all placed from this height, so a
    /// taller panel pushes them down by the same amount.
    /// </summary>
    public const float TopPanelHeight = 300f;
    public const float StarBarWidth = 860f;
    public const float StarBarHeight = 44f;

    /// <summary>Centre of the stars bar below the top panel's upper edge.</summary>
    public const float StarBarY = -165f;

    public const float StarSize = 104f;
    public const float BubbleSize = 230f;
    // Small enough that the column ends above the resting wheel, whose top stands 400 reference pixels under the panel.
    public const float GrinderButtonSize = 110f;
    /// <summary>
    /// Measured from centre to centre, so with 110-unit buttons the gap is 10. The third button is
    /// centred 240 below the first.
    /// </summary>
    public const float GrinderButtonSpacing = 120f;

    /// <summary>Centre height of the bottom zone's buttons, from the bottom edge.</summary>
    public const float BottomRowY = UiLook.SafeMargin + 130f;

    public const float FlipSize = 260f;
    public const float RetrySize = 180f;

    public static readonly Vector2 CompleteSize = new(320f, 180f);
    /// <summary>
    /// Leaves 30 units between the panel and the bubble. It has to stay declared above
    /// HeadPosition, which reads its Y: static fields are initialized in the order they are
    /// written, and HeadPosition would otherwise be computed from zero.
    /// </summary>
    public static readonly Vector2 BubblePosition = new(UiLook.SafeMargin + BubbleSize / 2f, -(UiLook.SafeMargin + TopPanelHeight + 30f + BubbleSize / 2f));
    public static readonly Vector2 RetryPosition = new(UiLook.SafeMargin + RetrySize / 2f + 20f, BottomRowY);
    /// <summary>
    /// The 160 is half of CompleteSize's width, which puts the control's right edge on the safe
    /// margin; change the two together. The Backward control mirrors it with the same 160.
    /// </summary>
    public static readonly Vector2 CompletePosition = new(-(UiLook.SafeMargin + 160f), BottomRowY);

    /// <summary>
    /// The first grinder button's centre from the top-right corner; the others follow downwards, ending above the
    /// wheel's resting place beside the blade and clear of the blade's tip.
    /// </summary>
    public static readonly Vector2 FirstGrinderPosition = new(-(UiLook.SafeMargin + GrinderButtonSize / 2f), -(UiLook.SafeMargin + TopPanelHeight + 10f + GrinderButtonSize / 2f));

    /// <summary>The customer's head, under the sword bubble at the left edge.</summary>
    public static readonly Vector2 HeadPosition = new(UiLook.SafeMargin + HeadBubbleBuilder.BubbleSize / 2f, BubblePosition.Y - BubbleSize / 2f - 40f - HeadBubbleBuilder.BubbleSize / 2f);

    /// <summary>
    /// Colour channels run from 0 to 1, hence the division by 255. At 14 % opacity the white panel
    /// shows through, so the empty track is a pale tint.
    /// </summary>
    public static Color TrackColor => new(29 / 255f, 42 / 255f, 74 / 255f, 0.14f);

    /// <summary>
    /// The order here is the order on screen, from the top down. A new entry gets its button and
    /// definition from the loop in AddGrinderButtons and makes the column 120 units longer.
    /// </summary>
    private static readonly (GrinderType Type, string Icon)[] Grinders =
    [
        (GrinderType.Circle, ScreenBuilder.IconCircle),
        (GrinderType.Square, ScreenBuilder.IconSquare),
        (GrinderType.Triangle, ScreenBuilder.IconTriangle),
    ];

    private static readonly Vector2 Centre = new(0.5f);
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 TopRight = new(1f, 1f);
    private static readonly Vector2 BottomLeft = new(0f, 0f);
    private static readonly Vector2 BottomRight = new(1f, 0f);
    private static readonly Vector2 BottomCentre = new(0.5f, 0f);

    /// <summary>
    /// Lays out retry at the left, flip in the middle and Complete at the right, all centred at
    /// BottomRowY.
    /// </summary>
    public static GameObject BuildDefault()
    {
        GameScreenBase screen = BuildCommon("Gui_Screens_Game_default", out RectTransform content);
        Button retry = ScreenBuilder.RoundButton(content, "RetryButton", BottomLeft, RetryPosition, RetrySize, UiLook.Secondary, ScreenBuilder.IconRetry, Color.White, out _);
        Button flip = ScreenBuilder.RoundButton(content, "FlipButton", BottomCentre, new Vector2(0f, BottomRowY), FlipSize, UiLook.Secondary, ScreenBuilder.IconFlip, Color.White, out _);

        Button completeButton = AddGoOn(content, "Complete", CompleteTitle, out GameObject available, out GameObject unavailable);

        // Added beside GameScreenBase on the root: the base holds the shared parts, this component
        // the ones of the bottom row.
        screen.GameObject.AddComponent<GameScreenDefault>().Configure(available, unavailable, retry, completeButton, flip);
        // The Complete button starts hidden. Only the look is switched off; the control around it
        // and the unavailable look stay active, and the component already holds its references.
        available.SetActive(false);
        return screen.GameObject;
    }

    /// <summary>
    /// Lays out Back at the left and Next at the right, in mirrored places; this layout has no
    /// retry or flip button.
    /// </summary>
    public static GameObject BuildBackwardForward()
    {
        GameScreenBase screen = BuildCommon("Gui_Screens_Game_backward_forward", out RectTransform content);
        GameObject back = ScreenBuilder.Child(content, "Backward");
        // The control carries the position and the button is centred inside it, the same
        // arrangement AddGoOn uses on the right.
        ScreenBuilder.Place(back, BottomLeft, new Vector2(UiLook.SafeMargin + 160f, BottomRowY), CompleteSize);
        Button backward = TitledButton(back.Transform, "BackwardButton", BackTitle, CompleteSize, UiLook.Secondary);

        Button forwardButton = AddGoOn(content, "Forward", NextTitle, out GameObject available, out GameObject unavailable);
        // Unlike Complete, whose unavailable look is empty, Next shows a grey button of the same
        // size and title when locked. Its Button is dropped, so the screen component gets no
        // reference to it.
        TitledButton(unavailable.Transform, "ForwardLocked", NextTitle, CompleteSize, new Color(0.78f, 0.80f, 0.86f, 1f));

        screen.GameObject.AddComponent<GameScreenBackwardForward>().Configure(backward, forwardButton, available, unavailable);
        return screen.GameObject;
    }

    /// <summary>The progress star: a 30 % white outline when empty, a gold star with a white outline when lit.</summary>
    public static GameObject BuildProgressStar()
    {
        var root = new GameObject("Gui_Screens_Game_progress_star", typeof(RectTransform));
        ((RectTransform)root.Transform).SizeDelta = new Vector2(StarSize);
        GameObject empty = ScreenBuilder.Child(root.Transform, "Empty");
        UiBuilder.Stretch((RectTransform)empty.Transform);
        ScreenBuilder.Image(empty, ScreenBuilder.StarOutlineSprite, new Color(1f, 1f, 1f, 0.3f));
        // The faint white outline would be lost on the white panel; this dark star at 18 % opacity
        // gives the empty star a visible body.
        ScreenBuilder.Image(ScreenBuilder.Child(empty.Transform, "Back"), ScreenBuilder.StarSprite, new Color(29 / 255f, 42 / 255f, 74 / 255f, 0.18f));
        // Looks the child up by the name given just above, so the two strings must match: Find
        // returns null for an unknown name.
        UiBuilder.Stretch((RectTransform)empty.Transform.Find("Back")!);

        // Made after Empty, so it draws over it. Empty is never switched off here; lighting the
        // star needs no more than showing this object.
        GameObject shine = ScreenBuilder.Child(root.Transform, "InnerShine");
        UiBuilder.Stretch((RectTransform)shine.Transform);
        ScreenBuilder.Image(shine, ScreenBuilder.StarOutlineSprite, Color.White);
        GameObject fill = ScreenBuilder.Child(shine.Transform, "Fill");
        // The gold star is 104 * 0.8 = 83.2 wide, which leaves about 10 units on each side for the
        // white outline around it.
        ScreenBuilder.Place(fill, Centre, Vector2.Zero, new Vector2(StarSize * 0.8f));
        ScreenBuilder.Image(fill, ScreenBuilder.StarSprite, UiLook.Money);
        // ProgressStar is given this object alone, and it starts inactive, so a new star looks
        // empty.
        shine.SetActive(false);

        root.AddComponent<ProgressStar>().Configure(shine);
        return root;
    }

    /// <summary>
    /// Creates the shared parts first, since Configure takes them finished, and passes the content
    /// out so that each layout can add its bottom row to it.
    /// </summary>
    private static GameScreenBase BuildCommon(string name, out RectTransform content)
    {
        GameScreenBase screen = ScreenBuilder.Root<GameScreenBase>(name, out content);
        StarsProgressBar bar = AddTopPanel(content);
        Image bubble = AddBubble(content);
        GrinderButtonDef[] grinders = AddGrinderButtons(content);
        HeadBubbleBuilder.Add(content, HeadPosition);
        FinishingScreenTemplates.AddDragHint(content, dismissOnGrind: true);
        // Parented to the screen's root instead of the content and created after the shared
        // controls.
        FadeOverlay overlay = ScreenBuilder.FadeOverlay(screen.Transform);
        screen.Configure(bar, bubble, overlay, grinders, UiLook.Primary, Color.White);
        return screen;
    }

    private static StarsProgressBar AddTopPanel(Transform parent)
    {
        GameObject panel = ScreenBuilder.Child(parent, "TopPanel");
        var rect = (RectTransform)panel.Transform;
        // The anchors span the parent's top edge, so the offsets below work as insets: a safe
        // margin at the left, right and top, and a lower edge TopPanelHeight further down. The
        // panel's width follows the screen, its height does not.
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = new Vector2(1f, 1f);
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.OffsetMin = new Vector2(UiLook.SafeMargin, -(UiLook.SafeMargin + TopPanelHeight));
        rect.OffsetMax = new Vector2(-UiLook.SafeMargin, -UiLook.SafeMargin);
        ScreenBuilder.Image(panel, UiLook.PanelSprite, Color.White);

        Text level = ScreenBuilder.Label(panel.Transform, "Level", "LEVEL 1", UiLook.HeadlineSize, Top, new Vector2(0f, -70f), new Vector2(600f, 90f), UiLook.Navy);
        level.GameObject.AddComponent<LevelLabel>().Configure(level);

        GameObject track = ScreenBuilder.Child(panel.Transform, "StarsBar");
        ScreenBuilder.Place(track, Top, new Vector2(0f, StarBarY), new Vector2(StarBarWidth, StarBarHeight));
        ScreenBuilder.Image(track, WidgetTemplates.PillSprite, TrackColor);
        GameObject fill = ScreenBuilder.Child(track.Transform, "Fill");
        var fillRect = UiBuilder.Stretch((RectTransform)fill.Transform);
        // Stretch makes the fill cover the track; moving its right anchor to 0 collapses it onto
        // the left edge, so the bar starts empty. ProgressBar gets this rectangle with a range of
        // 0 to 1.
        fillRect.AnchorMax = new Vector2(0f, 1f);
        Image fillImage = ScreenBuilder.Image(fill, WidgetTemplates.PillSprite, UiLook.Primary);
        ProgressBar progressBar = track.AddComponent<ProgressBar>();
        progressBar.Configure(fillRect, 0f, 1f, fillImage);
        progressBar.ConfigureLabel(false, null, disableFillOnZero: true);

        // Made after Fill, so stars placed in it draw over the fill. It spans the whole track,
        // holds nothing yet and goes to StarsProgressBar as their parent area.
        GameObject stars = ScreenBuilder.Child(track.Transform, "Stars");
        var starsRect = UiBuilder.Stretch((RectTransform)stars.Transform);
        StarsProgressBar bar = track.AddComponent<StarsProgressBar>();
        bar.Configure(progressBar, starsRect);

        Text accuracy = ScreenBuilder.Label(panel.Transform, "Accuracy", string.Empty, UiLook.BodySize, Top, new Vector2(0f, -250f), new Vector2(600f, 60f), ScreenBuilder.WithAlpha(UiLook.Navy, 0.7f), bold: false);
        panel.AddComponent<ShapeProgress>().Configure(null, accuracy);
        return bar;
    }

    private static Image AddBubble(Transform parent)
    {
        GameObject bubble = ScreenBuilder.Child(parent, "SwordBubble");
        ScreenBuilder.Place(bubble, TopLeft, BubblePosition, new Vector2(BubbleSize));

        // The tail points up-left towards the customer's head above the bubble.
        GameObject tail = ScreenBuilder.Child(bubble.Transform, "Tail");
        // A square of 230 * 0.3 = 69 units, turned by 45 degrees below. Its centre is about 101
        // from the bubble's centre, within the radius of 115, so two corners stick out and the
        // rest merges with the white disc.
        ScreenBuilder.Place(tail, Centre, new Vector2(-BubbleSize * 0.3f, BubbleSize * 0.32f), new Vector2(BubbleSize * 0.3f));
        ((RectTransform)tail.Transform).LocalEulerAngles = new Vector3(0f, 0f, 45f);
        ScreenBuilder.Image(tail, null, Color.White);
        ScreenBuilder.Image(bubble, ScreenBuilder.IconCircle, Color.White);
        GameObject sword = ScreenBuilder.Child(bubble.Transform, "Sword");
        ScreenBuilder.Place(sword, Centre, Vector2.Zero, new Vector2(BubbleSize * 0.6f));
        // No sprite is set here. The image itself is returned, not the bubble around it, because
        // GameScreenBase takes it through Configure.
        Image image = ScreenBuilder.Image(sword, null, new Color(0.55f, 0.62f, 0.74f, 1f));
        image.PreserveAspect = true;
        return image;
    }

    /// <summary>The centre of grinder button <paramref name="index"/> from the top-right corner.</summary>
    public static Vector2 GetGrinderButtonPosition(int index) => FirstGrinderPosition - new Vector2(0f, GrinderButtonSpacing * index);

    /// <summary>
    /// Makes one round button per entry of Grinders and returns the definitions in the same order,
    /// each tying a grinder type to its button and face image.
    /// </summary>
    private static GrinderButtonDef[] AddGrinderButtons(Transform parent)
    {
        var defs = new GrinderButtonDef[Grinders.Length];
        for (int i = 0; i < Grinders.Length; i++)
        {
            (GrinderType type, string icon) = Grinders[i];
            Vector2 position = GetGrinderButtonPosition(i);
            // The type becomes part of the object's name, as in Grinder_Circle, so renaming an
            // enum value renames the object.
            Button button = ScreenBuilder.RoundButton(parent, "Grinder_" + type, TopRight, position, GrinderButtonSize, Color.White, icon, UiLook.Navy, out Image face);
            defs[i] = new GrinderButtonDef { grinderType = type, button = button, image = face };
        }

        return defs;
    }

    // The bottom-right control that goes on to the next step: a pulsing yellow button, and an empty unavailable look.
    private static Button AddGoOn(Transform parent, string name, string title, out GameObject available, out GameObject unavailable)
    {
        // The control fixes place and size, and both looks stretch over it, so switching between
        // them moves nothing. Both are still active on return; the caller sets the starting state.
        GameObject control = ScreenBuilder.Child(parent, name);
        ScreenBuilder.Place(control, BottomRight, CompletePosition, CompleteSize);
        available = Look(control.Transform, "Available");
        Button button = TitledButton(available.Transform, name + "Button", title, CompleteSize, UiLook.Primary);
        // The pulse is on the look, not the control, so the unavailable look stays still. It runs
        // with PulseScale's own defaults, as Configure is not called.
        available.AddComponent<PulseScale>();
        unavailable = Look(control.Transform, "Unavailable");
        return button;
    }

    private static GameObject Look(Transform parent, string name)
    {
        GameObject go = ScreenBuilder.Child(parent, name);
        UiBuilder.Stretch((RectTransform)go.Transform);
        return go;
    }

    private static Button TitledButton(Transform parent, string name, string title, Vector2 size, Color color)
    {
        Button button = ScreenBuilder.Button(parent, name, Centre, Vector2.Zero, size, color, out GameObject face);
        // Light faces get navy text and the others white. && binds tighter than ||, so Primary is
        // navy whatever its channels, and another colour needs both red and green above 0.7: the
        // locked grey with 0.78 and 0.80 passes.
        Color text = color == UiLook.Primary || color.R > 0.7f && color.G > 0.7f ? UiLook.Navy : Color.White;
        // The caption's box is 20 smaller than the button in both directions, 300 by 160 for
        // CompleteSize, and is raised by 8.
        ScreenBuilder.Label(face.Transform, "Title", title, UiLook.ButtonTextSize - 6, Centre, new Vector2(0f, 8f), size - new Vector2(20f, 20f), text);
        return button;
    }
}

/*
 * Builds the object trees for the collections screen, its tabs, sword cards, lock cards and gaps.
 * Register ties each builder to a resource path, and the paths of the parts come from
 * CollectionsScreen, so the screen and this class must agree on them. Each builder creates the
 * objects first and then passes the ones that change later to a component's Configure call. The
 * private helpers draw the shared pieces: grids, tab faces, padlocks, ribbons and the play
 * button's animation. Sizes and positions depend on each other, so a change to one constant can
 * make rows overlap or leave the panel.
 */
using Anvilory.Framework.UiKit.Look;
using Anvilory.Game.Core.Data;
using Anvilory.Game.Core.State;
using Anvilory.Game.Shell.Collections;
using Anvilory.Game.Shell.Screens;
using Anvilory.Game.Shell.Screens.Templates;
using Anvilory.Game.Shell.Widgets;

namespace Anvilory.Game.Content.Collections;

/// <summary>
/// The collections screen and its parts in the shared look: the scene dimmed under a white book panel, two rows of tabs, a
/// grid of sword cards four to a row with their stars, lock cards, and the purchase and coming-soon areas. Reference pixels.
/// </summary>
public static class CollectionsTemplates
{
    /// <summary>
    /// Four cells of 220 and three gaps of 20 make a grid 940 wide, which fits the 1000 wide panel;
    /// a fifth column at this cell size would not.
    /// </summary>
    public const int Columns = 4;
    /// <summary>
    /// Six tabs of 140 and five gaps of 14 take 910 of the panel's 1000.
    /// </summary>
    public const int TabColumns = 6;
    public const string Title = "COLLECTIONS";
    public const string PlayTitle = "PLAY";
    public const string ComingSoonTitle = "COMING SOON";
    public const string LockedHint = "Unlock the whole collection";
    /// <summary>
    /// Shared by the hidden, collapsed and expanded clips, so popping in and popping out take the
    /// same time.
    /// </summary>
    public const float ExpandSeconds = 0.15f;

    public static readonly Vector2 PanelSize = new(1000f, 1500f);
    public static readonly Vector2 PanelPosition = new(0f, -90f);
    public static readonly Vector2 CellSize = new(220f, 250f);
    public static readonly Vector2 CellSpacing = new(20f, 24f);
    public static readonly Vector2 TabSize = new(140f, 96f);
    public static readonly Vector2 TabSpacing = new(14f, 14f);

    /// <summary>Top-left of the sword grid from the panel's top edge.</summary>
    public static readonly Vector2 GridTop = new(0f, -365f);

    /// <summary>Centre of the two rows of tabs from the panel's top edge.</summary>
    public static readonly Vector2 TabsPosition = new(0f, -225f);

    /// <summary>
    /// Centred 520 below the middle of a panel whose half height is 750, the button ends 605 below
    /// the middle and leaves 145 free under it.
    /// </summary>
    public static readonly Vector2 BuySize = new(520f, 170f);

    /// <summary>Centre of the buy button from the panel's centre.</summary>
    public static readonly Vector2 BuyPosition = new(0f, -520f);

    /// <summary>
    /// The one-argument vector sets both components, giving the middle of the parent as an anchor.
    /// </summary>
    private static readonly Vector2 Centre = new(0.5f);
    private static readonly Vector2 Top = new(0.5f, 1f);

    /// <summary>
    /// Hands over builders, not finished objects. It has to run before anything asks for these
    /// paths.
    /// </summary>
    public static void Register()
    {
        Resources.RegisterTemplate(Paths.Screens.GetScreenPath(ScreenType.Collections), BuildScreen);
        Resources.RegisterTemplate(CollectionsScreen.TabPath, BuildTab);
        Resources.RegisterTemplate(CollectionsScreen.ButtonPath, BuildSwordButton);
        Resources.RegisterTemplate(CollectionsScreen.LockPath, BuildLock);
        // A bare rectangle with no image or button: it can fill a grid cell without drawing
        // anything.
        Resources.RegisterTemplate(CollectionsScreen.GapPath, () => new GameObject("Gui_Screens_Collections_gap", typeof(RectTransform)));
    }

    public static GameObject BuildScreen()
    {
        // Root supplies both the screen component and the content rectangle; everything visible
        // hangs under the content.
        CollectionsScreen screen = ScreenBuilder.Root<CollectionsScreen>("Gui_Screens_Collections", out RectTransform content);
        GameObject dim = ScreenBuilder.Child(content, "Dim");
        UiBuilder.Stretch((RectTransform)dim.Transform);
        // As a raycast target the dim layer catches taps beside the panel, so they don't reach
        // what lies behind it.
        ScreenBuilder.Image(dim, null, new Color(0.05f, 0.08f, 0.18f, 0.55f)).RaycastTarget = true;

        Image panel = ScreenBuilder.Panel(content, "Panel", Centre, PanelPosition, PanelSize, Color.White);
        Transform p = panel.Transform;
        ScreenBuilder.Label(p, "Title", Title, UiLook.HeadlineSize, Top, new Vector2(0f, -62f), new Vector2(800f, 100f), UiLook.Navy);

        Button close = ScreenBuilder.RoundButton(p, "CloseButton", new Vector2(1f, 1f), new Vector2(-20f, -20f), 120f, UiLook.Danger, ScreenBuilder.IconSquare, Color.White, out _);
        // The close button carries its own state change to the menu, so the screen's Configure
        // call doesn't receive it.
        close.GameObject.AddComponent<GameStateSetButtonBehaviour>().Configure(GameStateType.Menu, close);
        ScreenBuilder.Label(close.Transform, "Cross", "X", UiLook.ButtonTextSize, Centre, new Vector2(0f, 2f), new Vector2(120f), Color.White);
        // The round button comes with an icon child, found here by name. It is switched off
        // because the X label takes its place.
        Transform icon = close.Transform.Find("Icon")!;
        icon.GameObject.SetActive(false);

        GameObject tabsObject = ScreenBuilder.Child(p, "Tabs");
        // Sized for exactly two rows: 96 * 2 + 14 = 206 high. Centred at -225 it runs from -122 to
        // -328, which leaves 37 above the sword grid at -365.
        var tabsRect = ScreenBuilder.Place(tabsObject, Top, TabsPosition, new Vector2(TabColumns * TabSize.X + (TabColumns - 1) * TabSpacing.X, TabSize.Y * 2f + TabSpacing.Y));
        Grid(tabsObject, TabSize, TabSpacing, TabColumns);

        GameObject gridObject = ScreenBuilder.Child(p, "Swords");
        float gridWidth = Columns * CellSize.X + (Columns - 1) * CellSpacing.X;
        // Room for four rows, each counted with its gap: 4 * (250 + 24) = 1096. From -365 the area
        // ends at -1461, inside the 1500 high panel.
        var gridRect = ScreenBuilder.Place(gridObject, Top, GridTop, new Vector2(gridWidth, 4f * (CellSize.Y + CellSpacing.Y)));
        // Moves the reference point to the top edge, so GridTop means where the first row begins
        // and the grid grows downwards. With a centred pivot half of it would rise over the tabs.
        gridRect.Pivot = new Vector2(0.5f, 1f);
        GridLayoutGroup grid = Grid(gridObject, CellSize, CellSpacing, Columns);

        // The locked page: a big lock, the ribbon, the price on the buy button.
        GameObject purchase = ScreenBuilder.Child(p, "Purchase");
        // Stretched over the whole panel, so the offsets below count from the panel's centre.
        UiBuilder.Stretch((RectTransform)purchase.Transform);
        Text ribbon = Ribbon(purchase.Transform, "Ribbon", new Vector2(0f, 120f));
        BigLock(purchase.Transform, new Vector2(0f, -120f), 1.8f);
        ScreenBuilder.Label(purchase.Transform, "Hint", LockedHint, UiLook.BodySize, Centre, new Vector2(0f, -330f), new Vector2(800f, 70f), ScreenBuilder.WithAlpha(UiLook.Navy, 0.7f), bold: false);
        // The coin and the price go under the returned face rather than the button root, so they
        // belong to the part that is drawn.
        Button buy = ScreenBuilder.Button(purchase.Transform, "BuyButton", Centre, BuyPosition, BuySize, UiLook.Primary, out GameObject buyFace);
        ScreenBuilder.Icon(buyFace.Transform, "Coin", ScreenBuilder.IconCircle, 90f, UiLook.Money, new Vector2(-150f, 8f));
        Text price = ScreenBuilder.Label(buyFace.Transform, "Price", "0", UiLook.ButtonTextSize + 8, Centre, new Vector2(50f, 8f), new Vector2(320f, 110f), UiLook.Navy);

        // Shares the panel area and the ribbon position with the purchase area. Both leave this
        // method active, so showing them together would overlap them.
        GameObject comingSoon = ScreenBuilder.Child(p, "ComingSoon");
        UiBuilder.Stretch((RectTransform)comingSoon.Transform);
        Text soonRibbon = Ribbon(comingSoon.Transform, "Ribbon", new Vector2(0f, 120f));
        ScreenBuilder.Label(comingSoon.Transform, "Title", ComingSoonTitle, UiLook.HeadlineSize, Centre, new Vector2(0f, -120f), new Vector2(800f, 110f), UiLook.Secondary);

        // Hands the screen what it changes at run time. The two ribbon labels are still empty
        // here, and the arguments must keep this order.
        screen.Configure(grid, tabsRect, purchase, buy, price, ribbon, comingSoon, soonRibbon);
        return screen.GameObject;
    }

    /// <summary>
    /// A tab holds two complete faces, one for each look, and CollectionTabButton receives both to
    /// switch between.
    /// </summary>
    public static GameObject BuildTab()
    {
        var root = new GameObject("Gui_Screens_Collections_tab_button", typeof(RectTransform));
        // Fully transparent but still a raycast target: it gives the whole tab a touch area that
        // doesn't depend on which face is showing.
        Image hit = ScreenBuilder.Image(root, null, new Color(1f, 1f, 1f, 0f));
        hit.RaycastTarget = true;
        Button button = root.AddComponent<Button>();
        root.AddComponent<ButtonScaleBehaviour>();

        GameObject selected = Face(root.Transform, "Selected", UiLook.Primary, UiLook.Navy, out Text selectedLabel);
        GameObject unselected = Face(root.Transform, "Unselected", new Color(0.91f, 0.94f, 0.98f, 1f), ScreenBuilder.WithAlpha(UiLook.Navy, 0.6f), out Text unselectedLabel);
        // Both labels are passed together because each face has its own text, and the caption has
        // to be the same on either one.
        root.AddComponent<CollectionTabButton>().Configure(button, selected, unselected, [selectedLabel, unselectedLabel]);
        return root;
    }

    /// <summary>
    /// Children are added from back to front: inner card, sword, stars, play button. Later siblings
    /// draw over earlier ones, so the order of these blocks matters.
    /// </summary>
    public static GameObject BuildSwordButton()
    {
        var root = new GameObject("Gui_Screens_Collections_button", typeof(RectTransform));
        Image outer = ScreenBuilder.Image(root, UiLook.PanelSprite, Color.White);
        outer.RaycastTarget = true;
        Button card = root.AddComponent<Button>();
        root.AddComponent<ButtonScaleBehaviour>();

        GameObject innerObject = ScreenBuilder.Child(root.Transform, "Inner");
        var innerRect = UiBuilder.Stretch((RectTransform)innerObject.Transform);
        // Insetting by 12 on each side leaves a rim of the outer image visible; in a 220 by 250
        // cell the inner part is 196 by 226. The two images are configured separately, so rim and
        // middle can be coloured apart.
        innerRect.OffsetMin = new Vector2(12f, 12f);
        innerRect.OffsetMax = new Vector2(-12f, -12f);
        Image inner = ScreenBuilder.Image(innerObject, UiLook.PanelSprite, Color.White);

        GameObject swordObject = ScreenBuilder.Child(root.Transform, "Sword");
        ScreenBuilder.Place(swordObject, Centre, new Vector2(0f, 18f), new Vector2(170f, 170f));
        Image sword = ScreenBuilder.Image(swordObject, null, Color.White);
        // Keeps the sprite's proportions inside the 170 square, whatever its shape.
        sword.PreserveAspect = true;
        swordObject.Transform.LocalRotation = Quat.Euler(0f, 0f, -30f);

        GameObject stars = ScreenBuilder.Child(root.Transform, "Stars");
        ScreenBuilder.Place(stars, new Vector2(0.5f, 0f), new Vector2(0f, 36f), new Vector2(180f, 56f));
        var shines = new GameObject[3];
        for (int i = 0; i < shines.Length; i++)
        {
            // Places the stars at -56, 0 and 56, with the middle one raised by 6 to form a slight
            // arch.
            Vector2 at = new((i - 1) * 56f, i == 1 ? 6f : 0f);
            // The outline goes in first and the filled star over it at the same spot. Only the
            // filled one is stored in shines, so hiding it uncovers the outline.
            ScreenBuilder.Icon(stars.Transform, "Empty" + i, ScreenBuilder.StarOutlineSprite, 52f, ScreenBuilder.WithAlpha(UiLook.Navy, 0.35f), at);
            shines[i] = ScreenBuilder.Icon(stars.Transform, "Star" + i, ScreenBuilder.StarSprite, 52f, UiLook.Money, at).GameObject;
        }

        // The play button pops out under the card while it is expanded.
        GameObject playHolder = ScreenBuilder.Child(root.Transform, "PlayHolder");
        ScreenBuilder.Place(playHolder, new Vector2(0.5f, 0f), new Vector2(0f, 10f), new Vector2(200f, 90f));
        Button play = ScreenBuilder.Button(playHolder.Transform, "PlayButton", Centre, Vector2.Zero, new Vector2(200f, 90f), UiLook.Success, out GameObject playFace);
        ScreenBuilder.Label(playFace.Transform, "Title", PlayTitle, UiLook.SmallSize + 8, Centre, new Vector2(0f, 4f), new Vector2(190f, 80f), Color.White);
        // Matches the Hidden state, so the button is already invisible before the animator has
        // sampled its first clip.
        playHolder.Transform.LocalScale = Vector3.Zero;

        Animator animator = root.AddComponent<Animator>();
        animator.Controller = ExpandController(playHolder.Transform);
        // Comes last because it needs all the parts built above, including the animator with its
        // controller.
        root.AddComponent<CollectionSwordButton>().Configure(sword, outer, inner, stars, shines, card, play, animator);
        return root;
    }

    /// <summary>
    /// Has the same 12 unit rim as a sword card but no Button component, so a locked cell has no
    /// click action of its own.
    /// </summary>
    public static GameObject BuildLock()
    {
        var root = new GameObject("Gui_Screens_Collections_lock", typeof(RectTransform));
        ScreenBuilder.Image(root, UiLook.PanelSprite, new Color(0.86f, 0.88f, 0.93f, 1f));
        GameObject inner = ScreenBuilder.Child(root.Transform, "Inner");
        var rect = UiBuilder.Stretch((RectTransform)inner.Transform);
        rect.OffsetMin = new Vector2(12f, 12f);
        rect.OffsetMax = new Vector2(-12f, -12f);
        ScreenBuilder.Image(inner, UiLook.PanelSprite, new Color(0.93f, 0.94f, 0.97f, 1f));
        BigLock(root.Transform, Vector2.Zero, 1f);
        return root;
    }

    /// <summary>
    /// The column count is fixed, so extra children open new rows instead of widening the grid.
    /// </summary>
    private static GridLayoutGroup Grid(GameObject go, Vector2 cell, Vector2 spacing, int columns)
    {
        GridLayoutGroup grid = go.AddComponent<GridLayoutGroup>();
        grid.CellSize = cell;
        grid.Spacing = spacing;
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = columns;
        return grid;
    }

    /// <summary>
    /// Builds one look of a tab, filling its parent. The label starts empty and is returned so that
    /// the caller can pass it on to be filled.
    /// </summary>
    private static GameObject Face(Transform parent, string name, Color color, Color textColor, out Text label)
    {
        GameObject face = ScreenBuilder.Child(parent, name);
        UiBuilder.Stretch((RectTransform)face.Transform);
        ScreenBuilder.Image(face, UiLook.ButtonSprite, color);
        label = ScreenBuilder.Label(face.Transform, "Label", string.Empty, UiLook.BodySize + 4, Centre, new Vector2(0f, 4f), TabSize, textColor);
        return face;
    }

    // A padlock of round and rounded shapes: a ring for the shackle over a navy body with a keyhole.
    private static void BigLock(Transform parent, Vector2 position, float scale)
    {
        GameObject root = ScreenBuilder.Child(parent, "Lock");
        // Every size and offset below is multiplied by scale, so the padlock keeps its shape: 120
        // across at scale 1, 216 at 1.8.
        ScreenBuilder.Place(root, Centre, position, new Vector2(120f * scale));
        Color lockColor = ScreenBuilder.WithAlpha(UiLook.Navy, 0.55f);
        ScreenBuilder.Icon(root.Transform, "Shackle", ScreenBuilder.IconCircle, 84f * scale, lockColor, new Vector2(0f, 26f * scale));
        // Not a real hole but an opaque disc in the inner colour of the lock card, so the two
        // colours should change together. At scale 1 it leaves a ring (84 - 52) / 2 = 16 thick.
        ScreenBuilder.Icon(root.Transform, "ShackleHole", ScreenBuilder.IconCircle, 52f * scale, new Color(0.93f, 0.94f, 0.97f, 1f), new Vector2(0f, 26f * scale));
        // Drawn after the shackle to cover its lower part: at scale 1 the body reaches up to 24,
        // while the ring starts at -16.
        ScreenBuilder.Panel(root.Transform, "Body", Centre, new Vector2(0f, -16f * scale), new Vector2(110f, 80f) * scale, UiLook.Navy);
        ScreenBuilder.Icon(root.Transform, "Keyhole", ScreenBuilder.IconCircle, 22f * scale, new Color(0.93f, 0.94f, 0.97f, 1f), new Vector2(0f, -12f * scale));
    }

    /// <summary>
    /// Returns the label rather than the panel, since the text is what the screen fills in later.
    /// </summary>
    private static Text Ribbon(Transform parent, string name, Vector2 position)
    {
        Image ribbon = ScreenBuilder.Panel(parent, name, Centre, position, new Vector2(720f, 130f), UiLook.Secondary);
        return ScreenBuilder.Label(ribbon.Transform, "Label", string.Empty, UiLook.HeadlineSize, Centre, new Vector2(0f, 4f), new Vector2(700f, 120f), Color.White);
    }

    // Hidden, expanded and collapsed states; the clips pop the play button in or out. A card starts hidden, so opening
    // the page pops nothing out and in again.
    private static AnimatorController ExpandController(Transform play)
    {
        var controller = new AnimatorController("CollectionButton");
        controller.AddParameter(CollectionSwordButton.IsExpandedName, AnimatorParameterType.Bool);
        var hidden = new AnimationClip("Hidden") { Length = ExpandSeconds };
        var collapsed = new AnimationClip("Collapsed") { Length = ExpandSeconds };
        var expanded = new AnimationClip("Expanded") { Length = ExpandSeconds };
        // The clips keep the child's name, not the transform, so they find the play holder in
        // whichever copy of the card they run on. Renaming the holder afterwards would stop the
        // animation.
        string path = play.Name;
        hidden.Sampler = (target, _) => Scale(target, path, 0f);
        // Runs from full size at t = 0 down to nothing at t = 1, so it suits only a card that was
        // expanded before.
        collapsed.Sampler = (target, t) => Scale(target, path, 1f - t);
        expanded.Sampler = (target, t) => Scale(target, path, EaseOutBack(t));
        controller.AddClip(hidden).AddClip(collapsed).AddClip(expanded);
        // Hidden is left on the first expansion and has no way back; from then on the card moves
        // between Expanded and Collapsed.
        controller.AddState("Hidden", hidden).AddTransition("Expanded").When(CollectionSwordButton.IsExpandedName, AnimatorConditionMode.If);
        controller.AddState("Collapsed", collapsed).AddTransition("Expanded").When(CollectionSwordButton.IsExpandedName, AnimatorConditionMode.If);
        controller.AddState("Expanded", expanded).AddTransition("Collapsed").When(CollectionSwordButton.IsExpandedName, AnimatorConditionMode.IfNot);
        controller.SetDefaultState("Hidden");
        return controller;
    }

    private static void Scale(GameObject target, string path, float scale)
    {
        Transform? play = target.Transform.Find(path);
        // A target without the child is left alone instead of failing.
        if (play != null)
        {
            play.LocalScale = new Vector3(scale);
        }
    }

    /// <summary>
    /// Rises from 0 to 1 and overshoots on the way, which gives the pop. At t = 0.5, u is -0.5 and
    /// the result is 1 - 0.338 + 0.425, about 1.09; the peak is about 1.1 near t = 0.58.
    /// </summary>
    private static float EaseOutBack(float t)
    {
        const float c1 = 1.70158f;
        // Being exactly one more than c1 makes the curve start at 0: at u = -1 the sum is 1 - c3 +
        // c1.
        const float c3 = c1 + 1f;
        float u = t - 1f;
        return 1f + c3 * u * u * u + c1 * u * u;
    }
}

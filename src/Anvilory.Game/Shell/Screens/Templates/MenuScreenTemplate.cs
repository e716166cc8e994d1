/*
 * Builds the main menu's object tree in code and returns its root object. Build makes the
 * MainMenuScreen root, then fills its content rect in an order that matters: the full-screen tap
 * area first, the controls after it and so over it. Each private helper makes one control, adds
 * the component that runs it and hands over the objects it needs through Configure. The screen is
 * configured last, once the tap trigger, the collections button and the fade overlay exist.
 * Offsets run from the screen edge or corner a control is anchored to, so their signs point
 * inwards.
 */
using Anvilory.Framework.UiKit.Look;
using Anvilory.Game.Shell.Screens.Game;
using Anvilory.Game.Shell.Screens.Menu;
using Anvilory.Game.Shell.Settings;
using Anvilory.Game.Shell.Widgets;

namespace Anvilory.Game.Shell.Screens.Templates;

/// <summary>
/// The main menu: settings and money across the top, a pulsing "TAP TO PLAY" in the lower third, and along the bottom
/// the collections button, the material upgrade and the damage badge. The whole screen is the tap area.
/// </summary>
public static class MenuScreenTemplate
{
    public const string TapHint = "TAP TO PLAY";
    public const string UpgradeTitle = "UPGRADE";
    public const string MaxTitle = "MAX";
    public const string DamageTitle = "DAMAGE";

    /// <summary>Centre height of the top bar's controls, from the top edge.</summary>
    public const float TopBarY = -(UiLook.SafeMargin + 70f);

    /// <summary>Centre height of the bottom row, from the bottom edge.</summary>
    public const float BottomRowY = UiLook.SafeMargin + 120f;

    /// <summary>
    /// Shared by the collections button and the damage badge. Their x positions use half of it
    /// (110), so a change of size keeps both outer edges on the safe margin.
    /// </summary>
    public const float BottomButtonSize = 220f;

    /// <summary>Height of the tap hint, as a share of the screen from the bottom.</summary>
    public const float TapHintAnchorY = 0.3f;

    /// <summary>
    /// As tall as BottomButtonSize, which keeps the tops and bottoms of the bottom row level;
    /// change the two heights together.
    /// </summary>
    public static readonly Vector2 UpgradeSize = new(440f, 220f);
    public static readonly Vector2 LevelPillSize = new(320f, 110f);

    /// <summary>How far below the top bar the level pill sits.</summary>
    public const float LevelPillDrop = 150f;
    /// <summary>
    /// Anchored to the right edge, so x is negative to move the counter inwards.
    /// </summary>
    public static readonly Vector2 MoneyCounterPosition = new(-(UiLook.SafeMargin + 180f), TopBarY);
    public static readonly Vector2 SettingsPosition = new(UiLook.SafeMargin + 70f, TopBarY);
    public const float CollectionsBadgeSize = 64f;

    /// <summary>The affordable-collection badge from the collections button's centre.</summary>
    public static readonly Vector2 CollectionsBadgeOffset = new(72f, 72f);

    /// <summary>
    /// The centre lies SafeMargin + 110 from the left, which puts the button's left edge exactly on
    /// the margin.
    /// </summary>
    public static readonly Vector2 CollectionsPosition = new(UiLook.SafeMargin + BottomButtonSize / 2f, BottomRowY);
    public static readonly Vector2 DamagePosition = new(-(UiLook.SafeMargin + BottomButtonSize / 2f), BottomRowY);
    public static readonly Vector2 UpgradePosition = new(0f, BottomRowY);

    /// <summary>
    /// Anchors are shares of the parent: x runs from 0 at the left to 1 at the right, y from 0 at
    /// the bottom to 1 at the top.
    /// </summary>
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 TopRight = new(1f, 1f);
    private static readonly Vector2 BottomLeft = new(0f, 0f);
    private static readonly Vector2 BottomRight = new(1f, 0f);
    private static readonly Vector2 BottomCentre = new(0.5f, 0f);

    public static GameObject Build()
    {
        MainMenuScreen screen = ScreenBuilder.Root<MainMenuScreen>("Gui_Screens_MainMenu", out RectTransform content);
        // Kept apart from content because the fade overlay is parented to the root.
        Transform root = screen.Transform;

        // The tap area lies under every control, so a tap on a button is not a tap to play.
        GameObject touch = ScreenBuilder.Child(content, "TouchArea");
        UiBuilder.Stretch((RectTransform)touch.Transform);
        // Alpha 0 makes the image invisible, but it still has to be a raycast target: without one
        // the EventTrigger below would receive no taps.
        ScreenBuilder.Image(touch, null, new Color(1f, 1f, 1f, 0f)).RaycastTarget = true;
        EventTrigger trigger = touch.AddComponent<EventTrigger>();

        SettingsButton settings = SettingsTemplates.BuildSettingsButton(content);
        ScreenBuilder.Place(settings.GameObject, TopLeft, SettingsPosition, new Vector2(SettingsTemplates.ButtonSize));
        AutomaticMoneyCounter money = WidgetTemplates.AddAutomaticMoneyCounter(content);
        // The counter's own size is read back and passed to Place, so only its anchor and position
        // change here.
        var moneyRect = (RectTransform)money.Transform;
        ScreenBuilder.Place(money.GameObject, TopRight, MoneyCounterPosition, moneyRect.SizeDelta);

        // The pill's centre ends up SafeMargin + 70 + 150 = SafeMargin + 220 below the top edge.
        Image levelPill = ScreenBuilder.Panel(content, "LevelPill", new Vector2(0.5f, 1f), new Vector2(0f, TopBarY - LevelPillDrop), LevelPillSize, Color.White);
        levelPill.Sprite = UiSprites.Load(WidgetTemplates.PillSprite);
        Text level = ScreenBuilder.Label(levelPill.Transform, "Level", string.Empty, UiLook.HeadlineSize - 8, new Vector2(0.5f), new Vector2(0f, 2f), LevelPillSize, UiLook.Navy);
        level.GameObject.AddComponent<LevelLabel>().Configure(level);

        // Only the anchor sets the height, as the offset is zero: on content 2000 units high the
        // hint's centre is 600 above the bottom.
        Text hint = ScreenBuilder.Outlined(ScreenBuilder.Label(content, "TapHint", TapHint, UiLook.TitleSize, new Vector2(0.5f, TapHintAnchorY), Vector2.Zero, new Vector2(900f, 140f), Color.White), 6f);
        // Grows to 1.1 in 0.6 s and shrinks back in 0.6 s. PulseScale reads both values when its
        // 0.25 s pop ends, so setting them after the component is added is early enough.
        hint.GameObject.AddComponent<PulseScale>().Configure(1.1f, 0.6f);

        Button collections = ScreenBuilder.RoundButton(content, "CollectionsButton", BottomLeft, CollectionsPosition, BottomButtonSize, UiLook.Secondary, ScreenBuilder.IconGrid, Color.White, out _);
        AddCollectionsBadge(collections);
        AddUpgrade(content);
        AddDamageBadge(content);

        // Goes on the root after content has been filled, so it comes later in the hierarchy and
        // can cover the controls.
        FadeOverlay overlay = ScreenBuilder.FadeOverlay(root);
        // The screen gets just these three; the settings, money, level, upgrade and damage
        // controls are run by their own components.
        screen.Configure(trigger, collections, overlay);
        return screen.GameObject;
    }

    // A pulsing red "!" on the collections button's shoulder while some locked collection is affordable.
    private static void AddCollectionsBadge(Button collections)
    {
        // With an offset of 72 and a size of 64 the badge spans 40 to 104 from the button's centre
        // on both axes, just inside its half size of 110.
        Image badge = ScreenBuilder.Icon(collections.Transform, "Vfx", ScreenBuilder.IconCircle, CollectionsBadgeSize, UiLook.Danger, CollectionsBadgeOffset);
        ScreenBuilder.Label(badge.Transform, "Mark", "!", UiLook.BodySize + 8, new Vector2(0.5f), new Vector2(0f, 2f), new Vector2(CollectionsBadgeSize), Color.White);
        badge.GameObject.AddComponent<PulseScale>().Configure(1.15f, 0.45f);
        // Sits on the button and not on the badge it is given, because a component on a
        // deactivated object gets no updates and could not bring the badge back.
        collections.GameObject.AddComponent<Collections.CollectionButtonVfx>().Configure(badge.GameObject);
    }

    private static void AddUpgrade(Transform parent)
    {
        // One control holds three looks of the same size in the same place. None is switched off
        // here; the controller receives all three roots to choose between.
        GameObject control = ScreenBuilder.Child(parent, "MaterialUpgrade");
        ScreenBuilder.Place(control, BottomCentre, UpgradePosition, UpgradeSize);

        GameObject available = LookRoot(control.Transform, "Available");
        Button button = ScreenBuilder.Button(available.Transform, "UpgradeButton", new Vector2(0.5f), Vector2.Zero, UpgradeSize, UiLook.Primary, out GameObject face);
        Text availablePrice = AddUpgradeFace(face.Transform, UiLook.Navy);

        GameObject unavailable = LookRoot(control.Transform, "Unavailable");
        // The grey look is a real button too, since a press on it has to reach the refusal set up
        // below.
        Button locked = ScreenBuilder.Button(unavailable.Transform, "UpgradeLocked", new Vector2(0.5f), Vector2.Zero, UpgradeSize, new Color(0.78f, 0.80f, 0.86f, 1f), out GameObject lockedFace);
        Text unavailablePrice = AddUpgradeFace(lockedFace.Transform, ScreenBuilder.WithAlpha(UiLook.Navy, 0.55f));

        GameObject max = LookRoot(control.Transform, "MaxLevel");
        // The returned Button is dropped: no click is wired to this look, and it has no price.
        ScreenBuilder.Button(max.Transform, "UpgradeMax", new Vector2(0.5f), Vector2.Zero, UpgradeSize, UiLook.Success, out GameObject maxFace);
        ScreenBuilder.Outlined(ScreenBuilder.Label(maxFace.Transform, "Title", MaxTitle, UiLook.HeadlineSize, new Vector2(0.5f), new Vector2(0f, 6f), UpgradeSize, Color.White), 3f);

        SwordMaterialUpgradeButtonsController controller = control.AddComponent<SwordMaterialUpgradeButtonsController>();
        controller.Configure(available, unavailable, max, button, availablePrice, unavailablePrice);
        // The unavailable price goes in twice, above as a price to show and here together with the
        // locked button for the refusal.
        controller.ConfigureRefusal(locked, unavailablePrice);
    }

    private static GameObject LookRoot(Transform parent, string name)
    {
        // An empty stretched container, so that a whole look can be shown or hidden through one
        // object while its parent, which carries the component, stays active.
        GameObject go = ScreenBuilder.Child(parent, name);
        UiBuilder.Stretch((RectTransform)go.Transform);
        return go;
    }

    // Title with the arrow on the upper row, the coin and price on the lower one.
    private static Text AddUpgradeFace(Transform face, Color textColor)
    {
        ScreenBuilder.Icon(face, "Arrow", ScreenBuilder.IconUpgrade, 64f, textColor, new Vector2(-130f, 44f));
        ScreenBuilder.Label(face, "Title", UpgradeTitle, UiLook.ButtonTextSize, new Vector2(0.5f), new Vector2(30f, 44f), new Vector2(300f, 80f), textColor);
        ScreenBuilder.Icon(face, "Coin", ScreenBuilder.IconCircle, 60f, UiLook.Money, new Vector2(-80f, -40f));
        // Only the price text is returned, as the controller needs it for each look; the arrow,
        // title and coin stay as built.
        return ScreenBuilder.Label(face, "Price", "0", UiLook.ButtonTextSize, new Vector2(0.5f), new Vector2(40f, -40f), new Vector2(220f, 80f), textColor);
    }

    private static void AddDamageBadge(Transform parent)
    {
        GameObject badge = ScreenBuilder.Child(parent, "DamageMultiplier");
        ScreenBuilder.Place(badge, BottomRight, DamagePosition, new Vector2(BottomButtonSize));
        GameObject shown = LookRoot(badge.Transform, "Badge");
        // Same size as the panel but 10 lower and added before it, so only a 10-unit lip shows
        // underneath. Its bottom is at SafeMargin + 120 - 110 - 10, exactly on the margin.
        ScreenBuilder.Panel(shown.Transform, "Edge", new Vector2(0.5f), new Vector2(0f, -10f), new Vector2(BottomButtonSize), new Color(0.80f, 0.84f, 0.92f, 1f));
        // The badge takes its taps, so that they do not reach the play area under it.
        ScreenBuilder.Panel(shown.Transform, "Panel", new Vector2(0.5f), Vector2.Zero, new Vector2(BottomButtonSize), Color.White).RaycastTarget = true;
        ScreenBuilder.Label(shown.Transform, "Title", DamageTitle, UiLook.SmallSize, new Vector2(0.5f), new Vector2(0f, 54f), new Vector2(200f, 50f), UiLook.Navy);
        Text value = ScreenBuilder.Label(shown.Transform, "Value", "x1", UiLook.HeadlineSize + 8, new Vector2(0.5f), new Vector2(0f, -16f), new Vector2(200f, 100f), UiLook.Danger);
        // The component is on the outer object and gets the inner one, so hiding the badge does
        // not stop it.
        badge.AddComponent<DamageMultiplier>().Configure(shown, value);
    }
}

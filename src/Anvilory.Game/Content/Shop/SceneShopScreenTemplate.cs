/*
 * Builds the skip screen for the shop cut-scene in code: a full-screen invisible button takes the
 * tap, and a pulsing badge with a title and an arrow is drawn as the hint. Build creates the root,
 * then the button, then the badge, and last hands the button to the screen component, which
 * decides what a tap does.
 */
using Anvilory.Framework.UiKit.Look;
using Anvilory.Game.Shell.Screens.Templates;
using Anvilory.Game.Shell.Shop;

namespace Anvilory.Game.Content.Shop;

/// <summary>The shop's cut-scene screen: a tap anywhere skips, and a small skip arrow at the bottom right says so.</summary>
public static class SceneShopScreenTemplate
{
    public const string SkipTitle = "SKIP";
    public const float ArrowSize = 120f;

    /// <summary>Centre of the skip badge from the bottom-right corner, in reference pixels.</summary>
    public static readonly Vector2 SkipPosition = new(-170f, 150f);

    /// <summary>
    /// With its centre at SkipPosition, the badge ends 40 from the right edge (170 - 130) and 90
    /// from the bottom (150 - 60).
    /// </summary>
    public static readonly Vector2 SkipSize = new(260f, 120f);

    public static GameObject Build()
    {
        SceneShopScreen screen = ScreenBuilder.Root<SceneShopScreen>("Gui_Screens_SceneShop", out RectTransform content);
        GameObject catcher = ScreenBuilder.Child(content, "AllScreenButton");
        UiBuilder.Stretch((RectTransform)catcher.Transform);
        // Alpha 0 hides the image, while RaycastTarget lets it still receive the taps for the
        // button.
        ScreenBuilder.Image(catcher, null, new Color(0f, 0f, 0f, 0f)).RaycastTarget = true;
        Button button = catcher.AddComponent<Button>();

        Image badge = ScreenBuilder.Panel(content, "Skip", new Vector2(1f, 0f), SkipPosition, SkipSize, ScreenBuilder.WithAlpha(Color.White, 0.85f));
        ScreenBuilder.Label(badge.Transform, "Title", SkipTitle, UiLook.SmallSize + 8, new Vector2(0.5f), new Vector2(-30f, 2f), new Vector2(160f, 90f), UiLook.Navy);
        Image arrow = ScreenBuilder.Icon(badge.Transform, "Arrow", ScreenBuilder.IconTriangle, 54f, UiLook.Navy, new Vector2(75f, 0f));
        arrow.Transform.LocalRotation = Quat.Euler(0f, 0f, -90f);
        badge.GameObject.AddComponent<PulseScale>();
        screen.Configure(button);
        return screen.GameObject;
    }
}

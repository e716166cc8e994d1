/*
 * Builds the fail screen in one pass: a full-size dim layer first, then the edged panel with its
 * badge, texts and Retry button, which draw over it because they come later. Retry is the one part
 * handed to GameOverScreen.
 */
using Anvilory.Framework.UiKit.Look;
using Anvilory.Game.Shell.Screens.Fail;

namespace Anvilory.Game.Shell.Screens.Templates;

/// <summary>The fail screen: the scene dimmed, a white panel with a red edge and a red header, and a big Retry.</summary>
public static class FailScreenTemplate
{
    public const string Title = "BLADE BROKEN!";
    public const string Hint = "Grind gently along the edge";
    public const string RetryTitle = "RETRY";

    public const float EdgeWidth = 14f;
    /// <summary>
    /// The badge is centred on the top of the red edge, 640 / 2 + 14 = 334 above the panel's
    /// centre, so half of it, 85 units, stands out above.
    /// </summary>
    public const float BadgeSize = 170f;

    public static readonly Vector2 PanelSize = new(860f, 640f);

    /// <summary>Centre of the panel from the screen's centre.</summary>
    public static readonly Vector2 PanelPosition = new(0f, 80f);

    public static readonly Vector2 RetrySize = new(480f, 170f);
    /// <summary>
    /// Measured from the panel's centre, not the screen's, as the button is the panel's child. Its
    /// lower edge is at -170 - 85 = -255, 65 above the panel's bottom at -320.
    /// </summary>
    public static readonly Vector2 RetryPosition = new(0f, -170f);

    private static readonly Vector2 Centre = new(0.5f);

    public static GameObject Build()
    {
        GameOverScreen screen = ScreenBuilder.Root<GameOverScreen>("Gui_Screens_Fail", out RectTransform content);
        GameObject dim = ScreenBuilder.Child(content, "Dim");
        UiBuilder.Stretch((RectTransform)dim.Transform);
        // As a raycast target the layer takes the taps beside the panel, so they do not reach what
        // lies beneath it.
        ScreenBuilder.Image(dim, null, new Color(0f, 0f, 0f, 0.45f)).RaycastTarget = true;

        // The red edge is a larger panel behind the white one: 888 by 668 against 860 by 640,
        // which leaves 14 units on each side.
        Image edge = ScreenBuilder.Panel(content, "PanelEdge", Centre, PanelPosition, PanelSize + new Vector2(EdgeWidth * 2f), UiLook.Danger);
        Image panel = ScreenBuilder.Panel(edge.Transform, "Panel", Centre, Vector2.Zero, PanelSize, Color.White);
        Transform p = panel.Transform;

        // A red warning badge sits on the panel's top edge.
        Image badge = ScreenBuilder.Icon(edge.Transform, "Badge", ScreenBuilder.IconCircle, BadgeSize, UiLook.Danger, new Vector2(0f, PanelSize.Y / 2f + EdgeWidth));
        ScreenBuilder.Label(badge.Transform, "Mark", "!", UiLook.TitleSize, Centre, new Vector2(0f, 4f), new Vector2(BadgeSize), Color.White);
        ScreenBuilder.Label(p, "Title", Title, UiLook.HeadlineSize + 8, Centre, new Vector2(0f, 170f), new Vector2(800f, 110f), UiLook.Danger);
        ScreenBuilder.Label(p, "Hint", Hint, UiLook.BodySize, Centre, new Vector2(0f, 60f), new Vector2(780f, 80f), ScreenBuilder.WithAlpha(UiLook.Navy, 0.75f), bold: false);

        Button retry = ScreenBuilder.Button(p, "RetryButton", Centre, RetryPosition, RetrySize, UiLook.Primary, out GameObject face);
        ScreenBuilder.Icon(face.Transform, "Icon", ScreenBuilder.IconRetry, 84f, UiLook.Navy, new Vector2(-140f, 8f));
        ScreenBuilder.Label(face.Transform, "Title", RetryTitle, UiLook.ButtonTextSize + 8, Centre, new Vector2(40f, 8f), new Vector2(300f, 100f), UiLook.Navy);
        screen.Configure(retry);
        return screen.GameObject;
    }
}

/*
 * Builds the rewarded-video button and the delayed decline button as object trees and hands their
 * parts to the components that run them. Build returns the AdsButtonInternetChecker and passes the
 * tappable Button out separately. The two decline builders differ in look only and both end in
 * Delayed, which attaches the CanvasGroup and the NoThanksButton.
 */
using Anvilory.Framework.UiKit.Look;
using Anvilory.Game.Shell.Ads;

namespace Anvilory.Game.Shell.Screens.Templates;

/// <summary>The rewarded-video button (a green button with a video badge, its loading look and an offline mark) and the delayed decline button.</summary>
public static class AdButtonTemplate
{
    private static readonly Vector2 Centre = new(0.5f);

    public static AdsButtonInternetChecker Build(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, string title, string loadingTitle, out Button button)
    {
        button = ScreenBuilder.Button(parent, name, anchor, position, size, UiLook.Success, out GameObject face);
        GameObject normal = ScreenBuilder.Child(face.Transform, "Normal");
        UiBuilder.Stretch((RectTransform)normal.Transform);
        // The badge and the offline mark share one place, 90 units in from the left edge: at a
        // width of 600 that is x = -300 + 90 = -210. Both are left active here and go to the
        // checker as separate objects.
        GameObject online = VideoBadge(normal.Transform, new Vector2(-size.X / 2f + 90f, 8f));
        GameObject offline = ScreenBuilder.Child(normal.Transform, "Offline");
        ScreenBuilder.Place(offline, Centre, new Vector2(-size.X / 2f + 90f, 8f), new Vector2(84f));
        ScreenBuilder.Image(offline, ScreenBuilder.IconCircle, UiLook.Danger);
        ScreenBuilder.Label(offline.Transform, "Mark", "!", UiLook.HeadlineSize, Centre, new Vector2(0f, 2f), new Vector2(84f, 84f), Color.White);
        // Shifted right and narrowed to clear the badge: at a width of 600 the title spans -150 to
        // 250, while the 96-unit badge ends at -162. The 12-unit gap is the same at other widths.
        ScreenBuilder.Label(normal.Transform, "Title", title, UiLook.ButtonTextSize + 8, Centre, new Vector2(50f, 8f), new Vector2(size.X - 200f, 110f), Color.White);

        GameObject loading = ScreenBuilder.Child(face.Transform, "Loading");
        UiBuilder.Stretch((RectTransform)loading.Transform);
        ScreenBuilder.Label(loading.Transform, "Title", loadingTitle, UiLook.ButtonTextSize, Centre, new Vector2(0f, 8f), new Vector2(size.X - 40f, 110f), Color.White);
        loading.SetActive(false);

        // The checker sits on the face, above both looks, so deactivating Normal or Loading does
        // not deactivate the checker itself.
        AdsButtonInternetChecker checker = face.AddComponent<AdsButtonInternetChecker>();
        checker.Configure(button, normal, loading, online, offline);
        return checker;
    }

    public static NoThanksButton BuildNoThanks(Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string title, float delay)
    {
        GameObject go = ScreenBuilder.Child(parent, "NoThanks");
        ScreenBuilder.Place(go, anchor, position, size);
        // No sprite and zero alpha draw nothing, but as a raycast target the image gives the bare
        // text a tap area of the full size.
        Image hit = ScreenBuilder.Image(go, null, new Color(1f, 1f, 1f, 0f));
        hit.RaycastTarget = true;
        ScreenBuilder.Outlined(ScreenBuilder.Label(go.Transform, "Title", title, UiLook.BodySize + 4, Centre, Vector2.Zero, size, new Color(1f, 1f, 1f, 0.9f), bold: false), 3f);
        return Delayed(go, go.AddComponent<Button>(), delay);
    }

    /// <summary>The delayed decline as a secondary button of a panel: sky blue, with a navy caption.</summary>
    public static NoThanksButton BuildSecondaryNoThanks(Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string title, float delay)
    {
        Button button = ScreenBuilder.Button(parent, "NoThanks", anchor, position, size, UiLook.Secondary, out GameObject face);
        ScreenBuilder.Label(face.Transform, "Title", title, UiLook.ButtonTextSize - 8, Centre, new Vector2(0f, 4f), size - new Vector2(20f, 10f), UiLook.Navy);
        return Delayed(face, button, delay);
    }

    // Hidden and untappable until its delay has passed.
    private static NoThanksButton Delayed(GameObject go, Button button, float delay)
    {
        CanvasGroup group = go.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        // Zero alpha alone would leave an invisible button that still takes taps. The object stays
        // active, so the NoThanksButton on it can run its delay.
        group.Interactable = false;
        NoThanksButton noThanks = go.AddComponent<NoThanksButton>();
        noThanks.Configure(delay, group, button);
        return noThanks;
    }

    // A white rounded badge with a play triangle: the sign of a video.
    public static GameObject VideoBadge(Transform parent, Vector2 position)
    {
        GameObject badge = ScreenBuilder.Child(parent, "Video");
        ScreenBuilder.Place(badge, Centre, position, new Vector2(96f, 72f));
        ScreenBuilder.Image(badge, UiLook.PanelSprite, Color.White);
        Image play = ScreenBuilder.Icon(badge.Transform, "Play", ScreenBuilder.IconTriangle, 44f, UiLook.Success, new Vector2(3f, 0f));
        // A quarter turn clockwise, which makes a triangle that points up point right.
        play.Transform.LocalRotation = Quat.Euler(0f, 0f, -90f);
        return badge;
    }
}

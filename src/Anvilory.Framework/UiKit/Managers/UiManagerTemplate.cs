using Anvilory.Framework.UiKit.Items;
using Anvilory.Framework.UiKit.Look;

namespace Anvilory.Framework.UiKit.Managers;

/// <summary>
/// The UI root's template, which the start-up configuration names by resource path. Kit screens and popups join it by
/// registering their templates under <see cref="ScreenPath"/> / <see cref="PopupPath"/> before the root is first loaded.
/// </summary>
public static class UiManagerTemplate
{
    public const string Path = "Framework/UiManager";

    public const int ScreensSortingOrder = 100;
    public const int PopupsSortingOrder = 1000;

    /// <summary>Above every screen and popup, below the native popups.</summary>
    public const int FadeSortingOrder = 20000;

    public static string ScreenPath(string screenType) => "UiKit/Screens/" + screenType;

    public static string PopupPath(string popupType) => "UiKit/Popups/" + popupType;

    /// <summary>Registers the template; registrations survive engine resets.</summary>
    public static void Register() => Resources.RegisterTemplate(Path, Build);

    /// <summary>Builds the root: the two managers with their item roots and the fade canvas.</summary>
    public static GameObject Build()
    {
        var root = new GameObject(nameof(UiManager));
        UiManager manager = root.AddComponent<UiManager>();

        UiScreenManager screens = AddManager<UiScreenManager>(root, "Screens", (m, a, u) => m.Configure(ScreensSortingOrder, SortingLayer.DefaultName, a, u));
        foreach (string key in UiScreenType.All)
        {
            if (Resources.HasTemplate(ScreenPath(key)) && Resources.Load<GameObject>(ScreenPath(key)) is GameObject go && go.GetComponent<UiScreen>() is UiScreen screen)
            {
                screens.AddTemplate(key, screen);
            }
        }

        UiPopupManager popups = AddManager<UiPopupManager>(root, "Popups", (m, a, u) => m.Configure(PopupsSortingOrder, SortingLayer.DefaultName, a, u));
        foreach (string key in UiPopupType.All)
        {
            if (Resources.HasTemplate(PopupPath(key)) && Resources.Load<GameObject>(PopupPath(key)) is GameObject go && go.GetComponent<UiPopup>() is UiPopup popup)
            {
                popups.AddTemplate(key, popup);
            }
        }

        var fadeObject = new GameObject("Fade", typeof(RectTransform));
        fadeObject.Transform.SetParent(root.Transform, false);
        Canvas canvas = fadeObject.AddComponent<Canvas>();
        canvas.SortingOrder = FadeSortingOrder;
        fadeObject.AddComponent<CanvasScaler>();
        Image image = fadeObject.AddComponent<Image>();
        Color navy = UiLook.Navy;
        navy.A = 0f;
        image.Color = navy;
        image.RaycastTarget = false;
        FadeComponent fade = fadeObject.AddComponent<FadeComponent>();
        fade.Image = image;
        fade.Duration = UiLook.FadeSeconds;

        manager.Configure(null, screens, popups, fade);
        return root;
    }

    private static T AddManager<T>(GameObject root, string name, Action<T, Transform, Transform> configure)
        where T : Behaviour
    {
        var go = new GameObject(name);
        go.Transform.SetParent(root.Transform, false);
        var active = new GameObject("Active");
        active.Transform.SetParent(go.Transform, false);
        var used = new GameObject("Used");
        used.Transform.SetParent(go.Transform, false);
        T manager = go.AddComponent<T>();
        configure(manager, active.Transform, used.Transform);
        return manager;
    }
}

using System.Runtime.CompilerServices;
using Anvilory.Framework.UiKit.Look;
using Anvilory.Game.Core.Data;

namespace Anvilory.Game.Shell.Widgets;

/// <summary>
/// Templates of the flying damage texts and the result star, in the shared look, registered under their resource paths
/// when the assembly loads; registrations survive engine resets.
/// </summary>
public static class WidgetTemplates
{
    public const string StarSprite = "UI/star";
    public const int FlyingTextSize = 72;

    private static readonly Vector2 TextBox = new(480f, 120f);
    private static readonly Vector2 StarSize = new(140f, 140f);

#pragma warning disable CA2255
    [ModuleInitializer]
#pragma warning restore CA2255
    public static void Register()
    {
        Resources.RegisterTemplate(Paths.FlyingObjects.Text, () => BuildText("FlyingText", Color.White));
        Resources.RegisterTemplate(Paths.FlyingObjects.PositiveText, () => BuildText("FlyingTextPositive", UiLook.Success));
        Resources.RegisterTemplate(Paths.FlyingObjects.NegativeText, () => BuildText("FlyingTextNegative", UiLook.Danger));
        Resources.RegisterTemplate(Paths.FlyingObjects.Star, BuildStar);
    }

    /// <summary>A bold number with a navy outline that fades with its canvas group.</summary>
    public static GameObject BuildText(string name, Color color)
    {
        var root = new GameObject(name, typeof(RectTransform));
        root.GetComponent<RectTransform>()!.SizeDelta = TextBox;
        root.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        Text text = root.AddComponent<Text>();
        text.Font = Font.DefaultBold;
        text.FontSize = FlyingTextSize;
        text.Alignment = TextAnchor.MiddleCenter;
        text.Color = color;
        text.RaycastTarget = false;
        Outline outline = root.AddComponent<Outline>();
        outline.EffectColor = UiLook.Navy;
        outline.EffectDistance = new Vector2(4f, -4f);
        return root;
    }

    /// <summary>A gold star with a white outline.</summary>
    public static GameObject BuildStar()
    {
        var root = new GameObject("FlyingStar", typeof(RectTransform));
        root.GetComponent<RectTransform>()!.SizeDelta = StarSize;
        Image image = root.AddComponent<Image>();
        image.Sprite = UiSprites.Load(StarSprite);
        image.PreserveAspect = true;
        image.Color = UiLook.Money;
        image.RaycastTarget = false;
        Outline outline = root.AddComponent<Outline>();
        outline.EffectColor = Color.White;
        outline.EffectDistance = new Vector2(3f, -3f);
        return root;
    }
}

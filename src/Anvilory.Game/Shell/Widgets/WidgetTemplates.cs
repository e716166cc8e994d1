using Anvilory.Framework.UiKit.Look;
using Anvilory.Game.Core.Data;

namespace Anvilory.Game.Shell.Widgets;

/// <summary>
/// Templates of the flying damage texts and the result star, in the shared look, registered under their resource paths
/// when the assembly loads (registrations survive engine resets), and builders of the money counters for screens.
/// </summary>
public static class WidgetTemplates
{
    public const string StarSprite = "UI/star";
    public const string CoinSprite = "UI/circle";
    public const string PillSprite = "UI/pill";
    public const int FlyingTextSize = 72;

    private static readonly Vector2 TextBox = new(480f, 120f);
    private static readonly Vector2 StarSize = new(140f, 140f);
    private static readonly Vector2 CounterSize = new(360f, 110f);
    private const float CoinSize = 84f;

    public static void Register()
    {
        Resources.RegisterTemplate(Paths.FlyingObjects.Text, () => BuildText("FlyingText", Color.White));
        Resources.RegisterTemplate(Paths.FlyingObjects.PositiveText, () => BuildText("FlyingTextPositive", Color.White));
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

    /// <summary>A counter that follows the money, for a screen built in code: a white pill with a gold coin and the amount.</summary>
    public static AutomaticMoneyCounter AddAutomaticMoneyCounter(Transform parent) =>
        AddMoneyCounter(parent, (go, label) =>
        {
            AutomaticMoneyCounter counter = go.AddComponent<AutomaticMoneyCounter>();
            counter.Configure(label);
            return counter;
        });

    /// <summary>A counter set by its caller, in the same look as <see cref="AddAutomaticMoneyCounter"/>.</summary>
    public static ManuallyUpdatedMoneyCounter AddManualMoneyCounter(Transform parent) =>
        AddMoneyCounter(parent, (go, label) =>
        {
            ManuallyUpdatedMoneyCounter counter = go.AddComponent<ManuallyUpdatedMoneyCounter>();
            counter.Configure(label);
            return counter;
        });

    // The counter is added while its object is inactive, so it wakes with its label set and shows the money at once.
    private static T AddMoneyCounter<T>(Transform parent, Func<GameObject, Text, T> addCounter)
        where T : Behaviour
    {
        GameObject root = UiBuilder.Node(null, "MoneyCounter").GameObject;
        root.SetActive(false);
        root.Transform.SetParent(parent, false);
        ((RectTransform)root.Transform).SizeDelta = CounterSize;
        UiBuilder.AddImage(root, PillSprite, Color.White, raycastTarget: false);

        GameObject coin = UiBuilder.Node(root.Transform, "Coin", new Vector2((CoinSize - CounterSize.X) / 2f + 14f, 0f), new Vector2(CoinSize)).GameObject;
        UiBuilder.AddImage(coin, CoinSprite, UiLook.Money, raycastTarget: false);

        Text label = UiTemplateBuilder.AddText(root.Transform, "Amount", "0", UiLook.ButtonTextSize, new Vector2(CoinSize / 2f, 0f), CounterSize - new Vector2(CoinSize + 40f, 10f), bold: true);
        T counter = addCounter(root, label);
        root.SetActive(true);
        return counter;
    }
}

using System.Globalization;
using Anvilory.Framework.UiKit.Look;
using Anvilory.Game.Core.Cut;
using Anvilory.Game.Shell.Rewards;
using Anvilory.Game.Shell.Screens.Cut;
using Anvilory.Game.Shell.Widgets;

namespace Anvilory.Game.Shell.Screens.Templates;

/// <summary>
/// The cut screen: the cuts counter at the top, the money counter coins fly to, the result button at the bottom, and
/// the swipe line (white with a soft glow, a bright dot at the finger).
/// </summary>
public static class CutScreenTemplate
{
    public const string ResultTitle = "RESULT";

    /// <summary>World widths of the swipe line and its glow at the line's depth.</summary>
    public const float LineWidth = 0.018f;
    public const float GlowWidth = 0.06f;

    public static readonly Vector2 CutsPosition = new(0f, -170f);
    public static readonly Vector2 MoneyPosition = new(-220f, -80f);
    public static readonly Vector2 ResultSize = new(480f, 170f);
    public static readonly Vector2 ResultPosition = new(0f, 200f);

    private static readonly Vector2 TopCentre = new(0.5f, 1f);
    private static readonly Vector2 TopRight = new(1f, 1f);
    private static readonly Vector2 BottomCentre = new(0.5f, 0f);

    public static GameObject Build()
    {
        CutScreen screen = ScreenBuilder.Root<CutScreen>("Gui_Screens_Cut", out RectTransform content);
        Text cuts = ScreenBuilder.Outlined(ScreenBuilder.Label(content, "Cuts", string.Format(CultureInfo.InvariantCulture, CutScreen.CutsFormat, 3), UiLook.HeadlineSize, TopCentre, CutsPosition, new Vector2(700f, 110f), Color.White), 5f);

        AutomaticMoneyCounter money = WidgetTemplates.AddAutomaticMoneyCounter(content);
        ScreenBuilder.Place(money.GameObject, TopRight, MoneyPosition, ((RectTransform)money.Transform).SizeDelta);
        money.GameObject.AddComponent<FlyingMoneyVfxCounterInstance>();

        Button result = ScreenBuilder.Button(content, "ResultButton", BottomCentre, ResultPosition, ResultSize, UiLook.Primary, out GameObject face);
        ScreenBuilder.Label(face.Transform, "Title", ResultTitle, UiLook.ButtonTextSize + 8, new Vector2(0.5f), new Vector2(0f, 8f), new Vector2(400f, 100f), UiLook.Navy);
        result.GameObject.AddComponent<PulseScale>().Configure(1.06f, 0.5f);

        // Until the row is cleared the button is away and the swipe has the whole screen.
        GameObject unavailableLook = ScreenBuilder.Child(content, "ResultUnavailable");
        screen.Configure(cuts, result, unavailableLook, result.GameObject);

        BuildSwipeLine(screen.Transform);
        return screen.GameObject;
    }

    /// <summary>The glowing swipe line that follows the finger; the mini game screen has one too.</summary>
    internal static void BuildSwipeLine(Transform parent)
    {
        var lineObject = new GameObject("SwipeLine");
        lineObject.Transform.SetParent(parent, false);
        LineRenderer line = lineObject.AddComponent<LineRenderer>();
        line.StartWidth = LineWidth;
        line.EndWidth = LineWidth;
        line.StartColor = Color.White;
        line.EndColor = Color.White;

        var glowObject = new GameObject("Glow");
        glowObject.Transform.SetParent(lineObject.Transform, false);
        LineRenderer glow = glowObject.AddComponent<LineRenderer>();
        glow.StartWidth = GlowWidth;
        glow.EndWidth = GlowWidth;
        glow.StartColor = new Color(1f, 1f, 1f, 0.25f);
        glow.EndColor = new Color(0.8f, 0.92f, 1f, 0.25f);
        lineObject.AddComponent<SwipeLineGlow>().Configure(line, glow);

        GameObject tip = PrimitiveMeshes.CreateObject(PrimitiveType.Sphere);
        tip.Name = "PointerTip";
        tip.Transform.SetParent(lineObject.Transform, false);
        tip.Transform.LocalScale = new Vector3(0.025f);
        tip.GetComponent<MeshRenderer>()!.SharedMaterial = new Material(Shader.Find(Shader.UnlitName)!) { Name = "Swipe tip", Color = Color.White };
        ScreenLineRenderer renderer = lineObject.AddComponent<ScreenLineRenderer>();
        renderer.PointerTipRoot = tip.Transform;
    }
}

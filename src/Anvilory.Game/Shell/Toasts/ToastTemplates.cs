using Anvilory.Framework.UiKit.Look;
using Anvilory.Game.Core.Data;

namespace Anvilory.Game.Shell.Toasts;

/// <summary>The toast bubble template in the shared look, registered under its resource path when the assembly loads.</summary>
public static class ToastTemplates
{
    private static readonly Vector2 BubbleSize = new(520f, 150f);

    public static void Register() => Resources.RegisterTemplate(Paths.Toasts.Game, () => Build().GameObject);

    /// <summary>A white rounded bubble with a bold navy phrase, its pivot at the bottom so it grows up from its root.</summary>
    public static Toast Build()
    {
        RectTransform rect = UiBuilder.Node(null, "Toast", Vector2.Zero, BubbleSize);
        rect.Pivot = new Vector2(0.5f, 0f);
        GameObject root = rect.GameObject;
        UiBuilder.AddImage(root, UiLook.PanelSprite, Color.White, raycastTarget: false);
        Shadow shadow = root.AddComponent<Shadow>();
        shadow.EffectColor = new Color(0f, 0f, 0f, 0.25f);
        shadow.EffectDistance = new Vector2(0f, -8f);

        Text label = UiTemplateBuilder.AddText(root.Transform, "Label", string.Empty, UiLook.HeadlineSize, Vector2.Zero, BubbleSize - new Vector2(40f, 20f), bold: true);
        label.ResizeTextForBestFit = true;
        label.ResizeTextMinSize = UiLook.SmallSize;
        label.ResizeTextMaxSize = UiLook.HeadlineSize;

        Toast toast = root.AddComponent<Toast>();
        toast.Configure(label);
        return toast;
    }
}

using Anvilory.Framework.UiKit.Look;
using Anvilory.Game.Core.Animations;
using Anvilory.Game.Shell.Screens.Templates;

namespace Anvilory.Game.Shell.Screens.Finishing;

/// <summary>The customer's reacting head for a screen built in code: a white round bubble with the head and two toast spots.</summary>
public static class HeadBubbleBuilder
{
    public const string SkeletonPath = "Skeletons/customer_head";
    public const float BubbleSize = 250f;

    /// <summary>Reference pixels per skeleton unit: the head fills about 80 % of the bubble.</summary>
    public const float HeadPixelScale = 0.46f;

    /// <summary>Adds the head at <paramref name="position"/> from the parent's top-left corner.</summary>
    public static DeformEmotionalHeadsController Add(Transform parent, Vector2 position)
    {
        GameObject bubble = AddBubble(parent, new Vector2(0f, 1f), position, out EmotionalHeads heads);

        // Toasts pop up to the right of the head, level with it or a little below, clear of the sword bubble above.
        RectTransform right = ToastRoot(bubble.Transform, "ToastRoot_right", new Vector2(BubbleSize * 0.95f, BubbleSize * 0.05f));
        RectTransform lower = ToastRoot(bubble.Transform, "ToastRoot_lower", new Vector2(BubbleSize * 0.85f, -BubbleSize * 0.45f));
        DeformEmotionalHeadsController controller = bubble.AddComponent<DeformEmotionalHeadsController>();
        controller.Configure(heads, [right, lower]);
        return controller;
    }

    /// <summary>The white bubble with the head in it, placed by an anchor of the parent; the result screen shows one too.</summary>
    public static GameObject AddBubble(Transform parent, Vector2 anchor, Vector2 position, out EmotionalHeads heads)
    {
        GameObject bubble = ScreenBuilder.Child(parent, "CustomerHead");
        ScreenBuilder.Place(bubble, anchor, position, new Vector2(BubbleSize));
        ScreenBuilder.Image(bubble, ScreenBuilder.IconCircle, Color.White);
        GameObject ring = ScreenBuilder.Child(bubble.Transform, "Ring");
        ScreenBuilder.Place(ring, new Vector2(0.5f), Vector2.Zero, new Vector2(BubbleSize * 0.92f));
        ScreenBuilder.Image(ring, ScreenBuilder.IconCircle, ScreenBuilder.WithAlpha(UiLook.Secondary, 0.25f));

        GameObject head = ScreenBuilder.Child(bubble.Transform, "Head");
        ScreenBuilder.Place(head, new Vector2(0.5f), new Vector2(0f, -8f), new Vector2(BubbleSize * 0.85f));
        SkeletonGraphic skeleton = head.AddComponent<SkeletonGraphic>();
        skeleton.SkeletonDataPath = SkeletonPath;
        skeleton.PixelScale = HeadPixelScale;
        head.AddComponent<SkeletonUiGraphic>();
        heads = head.AddComponent<EmotionalHeads>();
        heads.SkeletonGraphic = skeleton;
        return bubble;
    }

    /// <summary>A small anchor for a toast beside the bubble.</summary>
    public static RectTransform AddToastRoot(Transform bubble, string name, Vector2 position) => ToastRoot(bubble, name, position);

    private static RectTransform ToastRoot(Transform parent, string name, Vector2 position)
    {
        GameObject root = ScreenBuilder.Child(parent, name);
        return ScreenBuilder.Place(root, new Vector2(0.5f), position, new Vector2(10f));
    }
}

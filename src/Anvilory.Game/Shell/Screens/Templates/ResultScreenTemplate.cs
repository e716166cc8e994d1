using Anvilory.Framework.UiKit.Look;
using Anvilory.Game.Core.Animations;
using Anvilory.Game.Shell.Screens.Finishing;
using Anvilory.Game.Shell.Screens.Game;
using Anvilory.Game.Shell.Screens.Result;

namespace Anvilory.Game.Shell.Screens.Templates;

/// <summary>The result: a white panel with three big stars that pop in, the accuracy, a large Next and a small Retry; the stars counter on top.</summary>
public static class ResultScreenTemplate
{
    public const string Title = "LEVEL COMPLETE!";
    public const string NextTitle = "NEXT";
    public const string RetryTitle = "RETRY";
    public const float StarPopInterval = 0.18f;

    public static readonly Vector2 PanelSize = new(880f, 940f);
    public static readonly Vector2 PanelPosition = new(0f, 40f);
    public static readonly Vector2 CounterSize = new(380f, 120f);
    public static readonly Vector2 CounterPosition = new(-(UiLook.SafeMargin + 190f), -(UiLook.SafeMargin + 140f));
    public static readonly Vector2 NextSize = new(560f, 180f);
    public static readonly Vector2 NextPosition = new(0f, -200f);
    public static readonly Vector2 RetrySize = new(320f, 110f);
    public static readonly Vector2 RetryPosition = new(0f, -380f);

    /// <summary>Centres of the three stars on the panel, from its centre; the middle one is larger and higher.</summary>
    public static readonly Vector2[] StarPositions = [new(-250f, 170f), new(0f, 210f), new(250f, 170f)];

    public static readonly float[] StarSizes = [210f, 260f, 210f];

    /// <summary>The customer's bubble from the panel's top-left corner.</summary>
    public static readonly Vector2 HeadPosition = new(40f, 60f);

    private static readonly Vector2 Centre = new(0.5f);
    private static readonly Vector2 TopRight = new(1f, 1f);

    public static GameObject Build()
    {
        ResultScreen screen = ScreenBuilder.Root<ResultScreen>("Gui_Screens_Result", out RectTransform content);
        GameObject dim = ScreenBuilder.Child(content, "Dim");
        UiBuilder.Stretch((RectTransform)dim.Transform);
        ScreenBuilder.Image(dim, null, new Color(0f, 0f, 0f, 0.35f)).RaycastTarget = true;

        CollectedStarsCounter counter = BuildCounter(content);

        Image panel = ScreenBuilder.Panel(content, "Panel", Centre, PanelPosition, PanelSize, Color.White);
        Transform p = panel.Transform;
        ScreenBuilder.Label(p, "Title", Title, UiLook.HeadlineSize + 6, Centre, new Vector2(0f, 380f), new Vector2(820f, 110f), UiLook.Navy);

        var shines = new GameObject[StarPositions.Length];
        for (int i = 0; i < StarPositions.Length; i++)
        {
            shines[i] = BuildStar(p, i);
        }

        Text accuracy = ScreenBuilder.Label(p, "Accuracy", string.Empty, UiLook.BodySize, Centre, new Vector2(0f, -20f), new Vector2(700f, 70f), ScreenBuilder.WithAlpha(UiLook.Navy, 0.7f), bold: false);
        ShapeProgress progress = panel.GameObject.AddComponent<ShapeProgress>();
        progress.Configure(null, accuracy, shines);

        Button next = ScreenBuilder.Button(p, "NextButton", Centre, NextPosition, NextSize, UiLook.Primary, out GameObject nextFace);
        ScreenBuilder.Label(nextFace.Transform, "Title", NextTitle, UiLook.ButtonTextSize + 12, Centre, new Vector2(0f, 8f), new Vector2(480f, 110f), UiLook.Navy);
        next.GameObject.AddComponent<PulseScale>().Configure(1.05f, 0.6f);

        Button retry = ScreenBuilder.Button(p, "RetryButton", Centre, RetryPosition, RetrySize, UiLook.Secondary, out GameObject retryFace);
        ScreenBuilder.Icon(retryFace.Transform, "Icon", ScreenBuilder.IconRetry, 56f, Color.White, new Vector2(-90f, 6f));
        ScreenBuilder.Label(retryFace.Transform, "Title", RetryTitle, UiLook.SmallSize + 4, Centre, new Vector2(30f, 6f), new Vector2(200f, 70f), Color.White);

        // The customer looks on from the panel's top-left corner with the expression the blade earned.
        GameObject bubble = HeadBubbleBuilder.AddBubble(p, new Vector2(0f, 1f), HeadPosition, out EmotionalHeads heads);
        RectTransform toast = HeadBubbleBuilder.AddToastRoot(bubble.Transform, "ToastRoot", new Vector2(HeadBubbleBuilder.BubbleSize * 0.95f, HeadBubbleBuilder.BubbleSize * 0.1f));
        bubble.AddComponent<ShapeProgressHeadsController>().Configure(heads, toast);

        screen.Configure(next, retry, counter, progress);
        return screen.GameObject;
    }

    // The pill at the top right the stars fly into: a gold star and "stars/target".
    private static CollectedStarsCounter BuildCounter(Transform parent)
    {
        Image pill = ScreenBuilder.Panel(parent, "CollectedStars", TopRight, CounterPosition, CounterSize, Color.White);
        Image star = ScreenBuilder.Icon(pill.Transform, "Star", ScreenBuilder.StarSprite, 96f, UiLook.Money, new Vector2(-120f, 4f));
        Text label = ScreenBuilder.Label(pill.Transform, "Stars", "0/0", UiLook.HeadlineSize, Centre, new Vector2(50f, 4f), new Vector2(240f, 90f), UiLook.Navy);
        CollectedStarsCounter counter = pill.GameObject.AddComponent<CollectedStarsCounter>();
        counter.Configure(label, star.RectTransform);
        return counter;
    }

    // An empty outline with the gold star over it, shown for each star earned.
    private static GameObject BuildStar(Transform panel, int index)
    {
        float size = StarSizes[index];
        GameObject slot = ScreenBuilder.Child(panel, "Star" + index);
        ScreenBuilder.Place(slot, Centre, StarPositions[index], new Vector2(size));
        ScreenBuilder.Image(slot, ScreenBuilder.StarSprite, ScreenBuilder.WithAlpha(UiLook.Navy, 0.12f));

        GameObject shine = ScreenBuilder.Child(slot.Transform, "Shine");
        UiBuilder.Stretch((RectTransform)shine.Transform);
        ScreenBuilder.Image(shine, ScreenBuilder.StarOutlineSprite, Color.White);
        GameObject fill = ScreenBuilder.Child(shine.Transform, "Fill");
        ScreenBuilder.Place(fill, Centre, Vector2.Zero, new Vector2(size * 0.82f));
        ScreenBuilder.Image(fill, ScreenBuilder.StarSprite, UiLook.Money);
        shine.AddComponent<PopIn>().Configure(index * StarPopInterval);
        shine.SetActive(false);
        return shine;
    }
}

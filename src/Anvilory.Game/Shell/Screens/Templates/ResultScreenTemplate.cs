using Anvilory.Framework.UiKit.Look;
using Anvilory.Game.Core.Animations;
using Anvilory.Game.Shell.Screens.Finishing;
using Anvilory.Game.Shell.Screens.Game;
using Anvilory.Game.Shell.Screens.Result;

namespace Anvilory.Game.Shell.Screens.Templates;

/// <summary>
/// The result: a white card at the top with three big stars that pop in and the accuracy, a large Next and a small
/// Retry at the bottom, the stars counter above. The band between stays clear: the camera frames the finished sword
/// and its ideal blade there.
/// </summary>
public static class ResultScreenTemplate
{
    public const string Title = "LEVEL COMPLETE!";
    public const string NextTitle = "NEXT";
    public const string RetryTitle = "RETRY";
    public const float StarPopInterval = 0.18f;

    /// <summary>The card, from the screen's top centre.</summary>
    public static readonly Vector2 PanelSize = new(880f, 380f);
    public static readonly Vector2 PanelPosition = new(0f, -450f);
    public static readonly Vector2 CounterSize = new(380f, 120f);
    public static readonly Vector2 CounterPosition = new(-(UiLook.SafeMargin + 190f), -(UiLook.SafeMargin + 140f));

    /// <summary>Next and Retry, from the screen's bottom centre.</summary>
    public static readonly Vector2 NextSize = new(520f, 160f);
    public static readonly Vector2 NextPosition = new(0f, 235f);
    public static readonly Vector2 RetrySize = new(300f, 100f);
    public static readonly Vector2 RetryPosition = new(0f, UiLook.SafeMargin + 50f);

    /// <summary>Centres of the three stars on the card, from its centre; the middle one is larger and higher.</summary>
    public static readonly Vector2[] StarPositions = [new(-220f, -20f), new(0f, -5f), new(220f, -20f)];

    public static readonly float[] StarSizes = [150f, 180f, 150f];

    /// <summary>The customer's bubble from the card's top-left corner.</summary>
    public static readonly Vector2 HeadPosition = new(40f, 60f);

    private static readonly Vector2 Centre = new(0.5f);
    private static readonly Vector2 TopRight = new(1f, 1f);
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);

    public static GameObject Build()
    {
        ResultScreen screen = ScreenBuilder.Root<ResultScreen>("Gui_Screens_Result", out RectTransform content);
        // Clear, so the finish show stays bright, yet it keeps taps off the game.
        GameObject blocker = ScreenBuilder.Child(content, "TapBlocker");
        UiBuilder.Stretch((RectTransform)blocker.Transform);
        ScreenBuilder.Image(blocker, null, new Color(0f, 0f, 0f, 0f)).RaycastTarget = true;

        CollectedStarsCounter counter = BuildCounter(content);

        Image panel = ScreenBuilder.Panel(content, "Panel", Top, PanelPosition, PanelSize, Color.White);
        Transform p = panel.Transform;
        ScreenBuilder.Label(p, "Title", Title, UiLook.HeadlineSize + 6, Centre, new Vector2(0f, 125f), new Vector2(820f, 90f), UiLook.Navy);

        var shines = new GameObject[StarPositions.Length];
        for (int i = 0; i < StarPositions.Length; i++)
        {
            shines[i] = BuildStar(p, i);
        }

        Text accuracy = ScreenBuilder.Label(p, "Accuracy", string.Empty, UiLook.BodySize, Centre, new Vector2(0f, -145f), new Vector2(700f, 60f), ScreenBuilder.WithAlpha(UiLook.Navy, 0.7f), bold: false);
        ShapeProgress progress = panel.GameObject.AddComponent<ShapeProgress>();
        progress.Configure(null, accuracy, shines);

        Button next = ScreenBuilder.Button(content, "NextButton", Bottom, NextPosition, NextSize, UiLook.Primary, out GameObject nextFace);
        ScreenBuilder.Label(nextFace.Transform, "Title", NextTitle, UiLook.ButtonTextSize + 12, Centre, new Vector2(0f, 8f), new Vector2(480f, 100f), UiLook.Navy);
        next.GameObject.AddComponent<PulseScale>().Configure(1.05f, 0.6f);

        Button retry = ScreenBuilder.Button(content, "RetryButton", Bottom, RetryPosition, RetrySize, UiLook.Secondary, out GameObject retryFace);
        ScreenBuilder.Icon(retryFace.Transform, "Icon", ScreenBuilder.IconRetry, 56f, Color.White, new Vector2(-90f, 6f));
        ScreenBuilder.Label(retryFace.Transform, "Title", RetryTitle, UiLook.SmallSize + 4, Centre, new Vector2(30f, 6f), new Vector2(200f, 70f), Color.White);

        // The customer looks on from the card's top-left corner with the expression the blade earned.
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

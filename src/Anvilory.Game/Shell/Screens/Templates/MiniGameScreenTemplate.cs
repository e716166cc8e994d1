/*
 * Builds the mini game screen as three full-size layers over each other in one content rect:
 * start, game and result. Build creates all three up front and switches none of them off; it
 * collects their roots, buttons, clock and money text and passes them to MiniGameCutScreen in a
 * single Configure call. The hit counter is the exception, wired to its own label on the spot. The
 * swipe line is added to the screen root after everything else, so that it lies over the layers.
 */
using Anvilory.Framework.UiKit.Look;
using Anvilory.Game.Shell.Ads;
using Anvilory.Game.Shell.Screens.MiniGame;

namespace Anvilory.Game.Shell.Screens.Templates;

/// <summary>
/// The mini game screen: a start panel (free start or start by video, and skip), the clock and hit counter while
/// playing, and the result panel with the money in big gold digits and Get; the swipe line over all of it.
/// </summary>
public static class MiniGameScreenTemplate
{
    public const string StartTitle = "BONUS ROUND!";
    public const string StartHint = "Slice as much fruit as you can before the time runs out";
    public const string PlayTitle = "PLAY";
    public const string LoadingTitle = "LOADING...";
    public const string SkipTitle = "Skip";
    public const string ResultTitle = "TIME'S UP!";
    public const string GetTitle = "GET";
    public const float SkipDelaySeconds = 1.5f;

    public static readonly Vector2 PanelSize = new(880f, 820f);
    /// <summary>
    /// Both the start and the result panel are centred here, so their titles and main buttons keep
    /// the same height on screen although the panels differ in size.
    /// </summary>
    public static readonly Vector2 PanelPosition = new(0f, 60f);
    public static readonly Vector2 PlaySize = new(520f, 170f);
    /// <summary>
    /// Used by three buttons: the free start, the video start and Get. The two starts cover each
    /// other exactly, so only one of them should be visible at a time.
    /// </summary>
    public static readonly Vector2 PlayPosition = new(0f, -200f);
    // The start panel is taller than the result's by the skip button's row under Play.
    public static readonly Vector2 StartPanelSize = new(880f, 1000f);
    /// <summary>
    /// Measured from the start panel's centre. The button spans -310 to -430, 25 below Play's
    /// bottom edge at -285 and 70 above the panel's at -500; on the result panel, which ends at
    /// -410, it would stick out.
    /// </summary>
    public static readonly Vector2 SkipPosition = new(0f, -370f);
    public static readonly Vector2 SkipSize = new(400f, 120f);
    public static readonly Vector2 ClockPosition = new(0f, -(UiLook.SafeMargin + 170f));
    public const float ClockSize = 200f;
    /// <summary>
    /// The counter's top edge is SafeMargin + 360 - 70 = SafeMargin + 290 from the screen's top, 20
    /// below the clock's bottom edge at SafeMargin + 270. Move the two together.
    /// </summary>
    public static readonly Vector2 HitsPosition = new(0f, -(UiLook.SafeMargin + 360f));

    private static readonly Vector2 Centre = new(0.5f);
    private static readonly Vector2 Top = new(0.5f, 1f);

    public static GameObject Build()
    {
        MiniGameCutScreen screen = ScreenBuilder.Root<MiniGameCutScreen>("Gui_Screens_MiniGameCut", out RectTransform content);

        // Start.
        GameObject start = Layer(content, "Start");
        Image startPanel = ScreenBuilder.Panel(start.Transform, "Panel", Centre, PanelPosition, StartPanelSize, Color.White);
        Transform sp = startPanel.Transform;
        ScreenBuilder.Label(sp, "Title", StartTitle, UiLook.HeadlineSize + 12, Centre, new Vector2(0f, 300f), new Vector2(820f, 120f), UiLook.Navy);
        ScreenBuilder.Label(sp, "Hint", StartHint, UiLook.BodySize, Centre, new Vector2(0f, 150f), new Vector2(760f, 130f), ScreenBuilder.WithAlpha(UiLook.Navy, 0.75f), bold: false);
        FruitRow(sp, new Vector2(0f, 10f));
        Button free = ScreenBuilder.Button(sp, "StartFree", Centre, PlayPosition, PlaySize, UiLook.Primary, out GameObject freeFace);
        ScreenBuilder.Label(freeFace.Transform, "Title", PlayTitle, UiLook.ButtonTextSize + 12, Centre, new Vector2(0f, 8f), new Vector2(440f, 110f), UiLook.Navy);
        free.GameObject.AddComponent<PulseScale>().Configure(1.05f, 0.55f);
        // Has the same place, size and title as the free start. The template returns the internet
        // checker and gives the button through the out parameter; the screen needs both.
        AdsButtonInternetChecker checker = AdButtonTemplate.Build(sp, "StartByVideo", Centre, PlayPosition, PlaySize, PlayTitle, LoadingTitle, out Button ads);
        NoThanksButton skip = AdButtonTemplate.BuildSecondaryNoThanks(sp, Centre, SkipPosition, SkipSize, SkipTitle, SkipDelaySeconds);

        // Game.
        GameObject game = Layer(content, "Game");
        MiniGameCutCounterTimer clock = BuildClock(game.Transform);
        GameObject hits = ScreenBuilder.Child(game.Transform, "Hits");
        ScreenBuilder.Place(hits, Top, HitsPosition, new Vector2(400f, 140f));
        Text hitsLabel = ScreenBuilder.Outlined(ScreenBuilder.Label(hits.Transform, "Count", "0", UiLook.TitleSize + 16, Centre, Vector2.Zero, new Vector2(400f, 140f), Color.White), 6f);
        hits.AddComponent<MiniGameCutCounterCuts>().Configure(hitsLabel, false);

        // Result.
        GameObject result = Layer(content, "Result");
        Image resultPanel = ScreenBuilder.Panel(result.Transform, "Panel", Centre, PanelPosition, PanelSize, Color.White);
        Transform rp = resultPanel.Transform;
        ScreenBuilder.Label(rp, "Title", ResultTitle, UiLook.HeadlineSize + 12, Centre, new Vector2(0f, 300f), new Vector2(820f, 120f), UiLook.Navy);
        GameObject coin = ScreenBuilder.Child(rp, "Coin");
        ScreenBuilder.Place(coin, Centre, new Vector2(-230f, 90f), new Vector2(150f));
        ScreenBuilder.Image(coin, ScreenBuilder.IconCircle, UiLook.Money);
        // A child of the coin, so it moves and scales with the disc.
        ScreenBuilder.Label(coin.Transform, "Sign", "$", UiLook.HeadlineSize + 20, Centre, new Vector2(0f, 4f), new Vector2(150f, 150f), Color.White);
        Text money = ScreenBuilder.Outlined(ScreenBuilder.Label(rp, "Money", "0", UiLook.TitleSize + 40, Centre, new Vector2(80f, 90f), new Vector2(520f, 190f), UiLook.Money), 4f);
        Button get = ScreenBuilder.Button(rp, "GetButton", Centre, PlayPosition, PlaySize, UiLook.Primary, out GameObject getFace);
        ScreenBuilder.Label(getFace.Transform, "Title", GetTitle, UiLook.ButtonTextSize + 12, Centre, new Vector2(0f, 8f), new Vector2(440f, 110f), UiLook.Navy);
        get.GameObject.AddComponent<PulseScale>().Configure(1.05f, 0.55f);

        // The arguments go by position and several share a type: three layer objects (start, game,
        // result) and three buttons (free, ads, get). Two of a kind swapped would still compile,
        // so check the order after a change.
        screen.Configure(new MiniGameCutScreen.Parts(start, free, ads, checker, skip, game, clock, result, money, get));
        CutScreenTemplate.BuildSwipeLine(screen.Transform);
        return screen.GameObject;
    }

    private static GameObject Layer(Transform parent, string name)
    {
        // One stretched parent for each phase lets the screen show or hide the phase through a
        // single object.
        GameObject layer = ScreenBuilder.Child(parent, name);
        UiBuilder.Stretch((RectTransform)layer.Transform);
        return layer;
    }

    // A navy dial whose gold face fills clockwise, with a white hand.
    private static MiniGameCutCounterTimer BuildClock(Transform parent)
    {
        // Children draw in the order they are added, so the dial is built from back to front:
        // white disc, navy back, gold fill, hand, pin.
        GameObject clock = ScreenBuilder.Child(parent, "Clock");
        ScreenBuilder.Place(clock, Top, ClockPosition, new Vector2(ClockSize));
        ScreenBuilder.Image(clock, ScreenBuilder.IconCircle, Color.White);
        GameObject back = ScreenBuilder.Child(clock.Transform, "Back");
        // 24 smaller than the white disc, which leaves a rim 12 wide all round.
        ScreenBuilder.Place(back, Centre, Vector2.Zero, new Vector2(ClockSize - 24f));
        ScreenBuilder.Image(back, ScreenBuilder.IconCircle, UiLook.Navy);
        GameObject middle = ScreenBuilder.Child(clock.Transform, "Middle");
        // Exactly as large as the navy back, so the gold covers it completely when the fill
        // reaches 1.
        ScreenBuilder.Place(middle, Centre, Vector2.Zero, new Vector2(ClockSize - 24f));
        Image fill = ScreenBuilder.Image(middle, ScreenBuilder.IconCircle, UiLook.Primary);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Radial360;
        fill.FillOrigin = 2;
        fill.FillClockwise = true;
        // Starts empty, with the whole navy face showing.
        fill.FillAmount = 0f;
        // Has no image of its own: it is the turning frame for the hand, and rotating it swings
        // the hand round the dial.
        GameObject arrow = ScreenBuilder.Child(clock.Transform, "Arrow");
        var arrowRect = ScreenBuilder.Place(arrow, Centre, Vector2.Zero, new Vector2(16f, ClockSize * 0.8f));
        // The pivot must stay in the middle, on the dial's centre, or the hand would circle round
        // another point.
        arrowRect.Pivot = new Vector2(0.5f, 0.5f);
        GameObject hand = ScreenBuilder.Child(arrow.Transform, "Hand");
        // The arrow is 160 high, so the 0.75 anchor is 40 above the centre. The hand is 76 long
        // and reaches from 2 to 78, staying inside the face's radius of 88.
        ScreenBuilder.Place(hand, new Vector2(0.5f, 0.75f), Vector2.Zero, new Vector2(14f, ClockSize * 0.38f));
        ScreenBuilder.Image(hand, UiLook.PanelSprite, Color.White);
        GameObject pin = ScreenBuilder.Child(clock.Transform, "Pin");
        // Added last to cover the hand's inner end: its radius of 15 hides the 2-unit gap at the
        // centre.
        ScreenBuilder.Place(pin, Centre, Vector2.Zero, new Vector2(30f));
        ScreenBuilder.Image(pin, ScreenBuilder.IconCircle, Color.White);
        MiniGameCutCounterTimer timer = clock.AddComponent<MiniGameCutCounterTimer>();
        // The timer gets the frame and not the hand, since the frame is what turns about the
        // centre.
        timer.Configure(fill, arrowRect);
        return timer;
    }

    // Little fruit discs that say what falls.
    private static void FruitRow(Transform parent, Vector2 position)
    {
        // The row's centring below counts on exactly five colours.
        Color[] colors = [new(0.2f, 0.62f, 0.28f), new(0.86f, 0.08f, 0.16f), new(1f, 0.85f, 0.2f), new(1f, 0.5f, 0.08f), new(0.28f, 0.1f, 0.36f)];
        for (int i = 0; i < colors.Length; i++)
        {
            // Index 2 is the middle disc, so x runs -240, -120, 0, 120, 240, with gaps of 30
            // between discs 90 wide. With another number of colours the 2 has to change, or the
            // row sits off centre.
            ScreenBuilder.Icon(parent, "Fruit" + i, ScreenBuilder.IconCircle, 90f, colors[i], position + new Vector2((i - 2) * 120f, 0f));
        }
    }
}

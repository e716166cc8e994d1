/*
 * Builds the reward screen's object tree in code and returns its root. Build gets a root and a
 * content rect from ScreenBuilder, then adds the title, empty chest and card holders, two
 * alternative button sets and a full-screen tap layer. Creation order matters, because later
 * siblings draw over earlier ones and get pointers first. Last, Configure hands the parts to the
 * RewardScreen component, so a part added here must also go into RewardScreen.Parts for the screen
 * to receive it.
 */
using Anvilory.Framework.UiKit.Look;
using Anvilory.Game.Shell.Ads;
using Anvilory.Game.Shell.Screens.Reward;

namespace Anvilory.Game.Shell.Screens.Templates;

/// <summary>
/// The chest screen: a title, the chest in the middle over the radial background, the open button (free) or the video
/// button with its delayed "No, thanks", and the tap layer that appears after the card's reveal.
/// </summary>
public static class RewardScreenTemplate
{
    public const string Title = "YOUR REWARD";
    public const string OpenTitle = "OPEN";
    public const string LoadingTitle = "LOADING...";
    public const string NoThanksTitle = "No, thanks";
    public const string TapTitle = "Tap to continue";
    public const float NoThanksDelaySeconds = 1.5f;

    public static readonly Vector2 ChestPosition = new(0f, 120f);
    public static readonly Vector2 ChestRootSize = new(620f, 560f);
    public static readonly Vector2 CardPosition = new(0f, 140f);
    public static readonly Vector2 ButtonSize = new(560f, 180f);
    /// <summary>
    /// Measured up from the bottom edge, as the button is placed with the Bottom anchor; "No,
    /// thanks" at 330 therefore sits 190 units lower than this 520.
    /// </summary>
    public static readonly Vector2 ButtonPosition = new(0f, 520f);
    public static readonly Vector2 NoThanksPosition = new(0f, 330f);
    public static readonly Vector2 NoThanksSize = new(420f, 100f);

    private static readonly Vector2 Centre = new(0.5f);
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);

    public static GameObject Build()
    {
        RewardScreen screen = ScreenBuilder.Root<RewardScreen>("Gui_Screens_Reward", out RectTransform content);
        // The anchor is the top edge, so the offset is negative to move the title down, past the
        // safe margin and 220 units more.
        ScreenBuilder.Outlined(ScreenBuilder.Label(content, "Title", Title, UiLook.TitleSize, Top, new Vector2(0f, -(UiLook.SafeMargin + 220f)), new Vector2(1000f, 140f), Color.White), 6f);

        GameObject chestRoot = ScreenBuilder.Child(content, "ChestRoot");
        ScreenBuilder.Place(chestRoot, Centre, ChestPosition, ChestRootSize);
        GameObject cardRoot = ScreenBuilder.Child(content, "CardRoot");
        // The card holder has zero size: it only marks the point where a card is attached.
        ScreenBuilder.Place(cardRoot, Centre, CardPosition, Vector2.Zero);

        GameObject buttons = ScreenBuilder.Child(content, "Buttons");
        UiBuilder.Stretch((RectTransform)buttons.Transform);
        // One group on the parent of both button sets lets the screen change their alpha or input
        // together.
        CanvasGroup buttonsGroup = buttons.AddComponent<CanvasGroup>();

        GameObject freeRoot = ScreenBuilder.Child(buttons.Transform, "OpenFree");
        UiBuilder.Stretch((RectTransform)freeRoot.Transform);
        Button free = ScreenBuilder.Button(freeRoot.Transform, "OpenFreeButton", Bottom, ButtonPosition, ButtonSize, UiLook.Primary, out GameObject freeFace);
        ScreenBuilder.Label(freeFace.Transform, "Title", OpenTitle, UiLook.ButtonTextSize + 12, Centre, new Vector2(0f, 8f), new Vector2(480f, 110f), UiLook.Navy);
        free.GameObject.AddComponent<PulseScale>().Configure(1.06f, 0.5f);

        // Takes the same place and size as the free button. Both roots are left active here and
        // passed to the screen separately, so it can show one without the other.
        GameObject adsRoot = ScreenBuilder.Child(buttons.Transform, "OpenByVideo");
        UiBuilder.Stretch((RectTransform)adsRoot.Transform);
        AdsButtonInternetChecker checker = AdButtonTemplate.Build(adsRoot.Transform, "AdsButton", Bottom, ButtonPosition, ButtonSize, OpenTitle, LoadingTitle, out Button ads);
        NoThanksButton noThanks = AdButtonTemplate.BuildNoThanks(adsRoot.Transform, Bottom, NoThanksPosition, NoThanksSize, NoThanksTitle, NoThanksDelaySeconds);

        GameObject tap = ScreenBuilder.Child(content, "AllScreenButton");
        UiBuilder.Stretch((RectTransform)tap.Transform);
        // The image is fully transparent but still needed: the button receives taps through a
        // raycast graphic, and ScreenBuilder.Image turns raycasts off, so the next line turns them
        // on again.
        Image tapImage = ScreenBuilder.Image(tap, null, new Color(0f, 0f, 0f, 0f));
        tapImage.RaycastTarget = true;
        Button allScreen = tap.AddComponent<Button>();
        CanvasGroup tapGroup = tap.AddComponent<CanvasGroup>();
        Text tapLabel = ScreenBuilder.Outlined(ScreenBuilder.Label(tap.Transform, "Hint", TapTitle, UiLook.HeadlineSize, Bottom, new Vector2(0f, 420f), new Vector2(900f, 100f), Color.White), 5f);
        tapLabel.GameObject.AddComponent<PulseScale>().Configure(1.06f, 0.6f);

        screen.Configure(
            new RewardScreen.Parts((RectTransform)chestRoot.Transform, (RectTransform)cardRoot.Transform, buttonsGroup, freeRoot, adsRoot, free, ads, allScreen, noThanks, tapGroup, checker));
        return screen.GameObject;
    }
}

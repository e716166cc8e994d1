/*
 * Assembles three kit screens in code: each Build method gets a screen and its content root from
 * UiTemplateBuilder, lays a white card on it, adds the parts through KitViews and assigns them to
 * the screen's fields. Those assignments are the link between look and behaviour, so a part that
 * is built but not assigned stays plain decoration. Positions are hand-set offsets within the
 * parent, and moving one part means checking its neighbours. Several controls share one place on
 * purpose of layout; some start hidden here, and the screen has to switch between the others.
 */
using System.Globalization;
using Anvilory.Framework.UiKit.Chests;
using Anvilory.Framework.UiKit.Items;
using Anvilory.Framework.UiKit.Look;
using Anvilory.Framework.UiKit.Managers;
using Anvilory.Framework.UiKit.Money;
using Anvilory.Framework.UiKit.RewardedVideo;
using Anvilory.Framework.UiKit.Sound;

namespace Anvilory.Framework.UiKit.Screens;

/// <summary>
/// The kit's chest room, single chest and result-unlock screen templates in the shared look, registered under
/// <see cref="UiManagerTemplate.ScreenPath"/> when the assembly loads; a game may register its own under a key instead.
/// </summary>
public static class KitScreenTemplates
{
    public const string ChestOpenSoundKey = "ChestOpen";
    public const string KeysShowSoundKey = "KeysShow";
    public const string FireworksSoundKey = "ResultFireworks";
    public const string ConfettiSoundKey = "ConfettiDrop";

    /// <summary>
    /// Side of one chest cell. The grid is three cells wide, 3 x 280 = 840, which fits the
    /// 1000-wide card, and the chest item derives its own size from the same value.
    /// </summary>
    private const float ChestCell = 280f;
    /// <summary>
    /// Size of the watch button alone. KitViews.VideoButton adds 180 to the height for the skip
    /// button, so the whole control takes 620 x 330, and the skip button is 620 x 0.7 = 434 wide.
    /// </summary>
    private static readonly Vector2 VideoButtonSize = new(620f, 150f);

    /// <summary>Registers the three templates; registrations survive engine resets.</summary>
    public static void Register()
    {
        // Only the factory is handed over; the hierarchy is built when the factory runs, so
        // registering at assembly load creates no scene objects.
        Resources.RegisterTemplate(UiManagerTemplate.ScreenPath(UiScreenType.ChestRoom), () => BuildChestRoom().GameObject);
        Resources.RegisterTemplate(UiManagerTemplate.ScreenPath(UiScreenType.SingleChest), () => BuildSingleChest().GameObject);
        Resources.RegisterTemplate(UiManagerTemplate.ScreenPath(UiScreenType.ResultUnlock), () => BuildResultUnlock().GameObject);
    }

    public static UiScreenChestRoom BuildChestRoom()
    {
        UiScreenChestRoom screen = UiTemplateBuilder.Screen<UiScreenChestRoom>(UiScreenType.ChestRoom, out RectTransform content);
        RectTransform panel = Panel(content);
        UiTemplateBuilder.AddText(panel, "Title", "Open the chests!", UiLook.HeadlineSize, new Vector2(0f, 760f), new Vector2(900f, 110f), bold: true);
        screen.moneyWidget = KitViews.Money(panel, new Vector2(280f, 870f));

        UiTemplateBuilder.AddText(panel, "BestLabel", "Best prize", UiLook.BodySize, new Vector2(-220f, 610f), new Vector2(400f, 70f));
        screen.bestPrizeIcon = KitViews.Image(panel, "BestPrize", string.Empty, new Vector2(160f, 600f), new Vector2(180f, 180f), Color.White);
        screen.bestPrizeIcon.PreserveAspect = true;

        // Holds three rows of three cells exactly, from y -350 to 490. With the column count fixed
        // at three, a tenth chest would start a fourth row that this box has no room for.
        RectTransform grid = KitViews.Box(panel, "Chests", new Vector2(0f, 70f), new Vector2(ChestCell * 3f, ChestCell * 3f));
        GridLayoutGroup layout = grid.GameObject.AddComponent<GridLayoutGroup>();
        layout.CellSize = new Vector2(ChestCell, ChestCell);
        layout.Constraint = GridConstraint.FixedColumnCount;
        layout.ConstraintCount = 3;
        screen.chestTransform = grid;
        // The template hangs on the card and not on the grid, so it does not take up a cell among
        // the chests laid out there.
        screen.chestItem = ChestItemTemplate(panel);

        screen.keysPanel = KeysPanel(panel, new Vector2(0f, -520f));
        // The watch button ends up at y -640 + 90 = -550, over the keys row at -520. The group
        // therefore starts hidden, and showing it covers the keys unless their panel is hidden or
        // faded.
        RectTransform buttons = KitViews.Box(panel, "Buttons", new Vector2(0f, -640f), new Vector2(700f, 340f));
        RewardedVideoAdvertisingButton video = KitViews.VideoButton<RewardedVideoAdvertisingButton>(buttons, "KeysVideo", "+3 keys", "No, thanks", Vector2.Zero, VideoButtonSize);
        screen.rewardVideoAdvertisingButton = video;
        // KitViews.VideoButton passes a skip button to ConfigureSkip before it returns, which is
        // what the null-forgiving access relies on. The group sits on the skip button alone, so
        // its alpha can change while the watch button stays fully visible.
        screen.noThanksGroup = video.SkipButton!.GameObject.AddComponent<CanvasGroup>();
        screen.buttonsRoot = buttons.GameObject;
        buttons.GameObject.SetActive(false);

        // Parented to the content after the card, so it is drawn over the whole chest room and not
        // inside it.
        RectTransform reward = KitViews.Box(content, "RewardPanel", Vector2.Zero, new Vector2(1000f, 1840f));
        // KitViews.Image creates images that ignore pointers, so this one is switched back on to
        // stop taps from reaching the chests and buttons beneath. It is larger than its 1000 x
        // 1840 parent in order to cover the area around the card too.
        KitViews.Image(reward, "Dim", string.Empty, Vector2.Zero, new Vector2(1080f, 1920f), UiLook.Dim).RaycastTarget = true;
        Image card = KitViews.Image(reward, "Card", UiLook.PanelSprite, Vector2.Zero, new Vector2(820f, 900f), Color.White);
        UiTemplateBuilder.AddText(card.Transform, "Title", "Best prize!", UiLook.TitleSize, new Vector2(0f, 330f), new Vector2(760f, 130f), bold: true);
        KitViews.Image(card.Transform, "Glow", KitViews.CircleSprite, new Vector2(0f, 40f), new Vector2(440f, 440f), KitViews.WithAlpha(UiLook.Primary, 0.35f));
        screen.rewardIcon = KitViews.Image(card.Transform, "Icon", string.Empty, new Vector2(0f, 40f), new Vector2(340f, 340f), Color.White);
        screen.rewardIcon.PreserveAspect = true;
        screen.getButton = UiTemplateBuilder.AddButton(card.Transform, "Get", "Get", new Vector2(0f, -320f), new Vector2(480f, 150f), UiLook.Success);
        screen.bestPrizeParticles = KitViews.Confetti(card.Transform, "Confetti", new Vector2(0f, 420f), 90);
        reward.GameObject.SetActive(false);
        screen.rewardPanel = reward.GameObject;

        // Only the key is set and no clip is assigned. KitSound.Play skips settings whose key is
        // empty, so the key must stay filled in.
        screen.openChestSoundSettings = new SoundSettings { soundKey = ChestOpenSoundKey };
        screen.keysShowSoundSettings = new SoundSettings { soundKey = KeysShowSoundKey };
        return screen;
    }

    public static UiScreenSingleChest BuildSingleChest()
    {
        UiScreenSingleChest screen = UiTemplateBuilder.Screen<UiScreenSingleChest>(UiScreenType.SingleChest, out RectTransform content);
        RectTransform panel = Panel(content);
        // Formats the screen's own claim text with a sample word, so the header already has its
        // final shape and size before a real gift name is put in.
        screen.headerGiftText = UiTemplateBuilder.AddText(panel, "Header", string.Format(CultureInfo.CurrentCulture, UiScreenSingleChest.GiftClaimText, "GIFT"), UiLook.TitleSize, new Vector2(0f, 720f), new Vector2(920f, 140f), bold: true);

        // The skeleton is scaled by width only: 1.2 x 520 / 420 is about 1.49. Changing the height
        // alters the box but not the drawn chest.
        screen.safe = KitViews.Chest(panel, "Chest", new Vector2(0f, 160f), new Vector2(520f, 460f));
        screen.giftImage = KitViews.Image(panel, "GiftPreview", string.Empty, new Vector2(0f, 520f), new Vector2(160f, 160f), KitViews.WithAlpha(Color.White, 0.9f));
        screen.giftImage.PreserveAspect = true;
        screen.chestParticleSystems = [KitViews.Confetti(panel, "ChestBurst", new Vector2(0f, 260f), 80)];
        // This field takes the object, whereas the burst above is kept as a particle system.
        // KitViews.Confetti turns off play on awake, so activating the object does not by itself
        // start the effect.
        screen.giftOpenConfetti = KitViews.Confetti(panel, "Confetti", new Vector2(0f, 900f), 40).GameObject;

        RectTransform reward = KitViews.Box(panel, "RewardPanel", new Vector2(0f, 200f), new Vector2(600f, 600f));
        screen.shineSystem = Shine(reward);
        screen.rewardIcon = KitViews.Image(reward, "Icon", string.Empty, Vector2.Zero, new Vector2(360f, 360f), Color.White);
        screen.rewardIcon.PreserveAspect = true;
        reward.GameObject.SetActive(false);
        screen.rewardPanel = reward.GameObject;
        // Leaves the first key with slope 2 and arrives flat, so the value follows 2t - t²: at
        // half time it is already 0.75, a fast start with a soft landing.
        screen.iconJumpCurve = new AnimationCurve(new Keyframe(0f, 0f, 0f, 2f), new Keyframe(1f, 1f, 0f, 0f));

        RectTransform claimPanel = KitViews.Box(panel, "ClaimPanel", new Vector2(0f, -560f), new Vector2(760f, 420f));
        screen.giftClaimPanel = claimPanel.GameObject;
        screen.rewardButton = KitViews.VideoButton<RewardedVideoButton>(claimPanel, "OpenVideo", "Open", "No, thanks", Vector2.Zero, VideoButtonSize);
        // Same size and place as the watch button, which KitViews.VideoButton puts 90 above the
        // centre of its root. The two are alternatives, so this one starts hidden; showing both
        // would stack them.
        screen.claimButton = UiTemplateBuilder.AddButton(claimPanel, "Claim", "Claim", new Vector2(0f, 90f), VideoButtonSize, UiLook.Success);
        screen.claimButton.GameObject.SetActive(false);
        screen.openChestSoundSettings = new SoundSettings { soundKey = ChestOpenSoundKey };
        return screen;
    }

    public static UiScreenResultUnlock BuildResultUnlock()
    {
        UiScreenResultUnlock screen = UiTemplateBuilder.Screen<UiScreenResultUnlock>(UiScreenType.ResultUnlock, out RectTransform content);
        RectTransform panel = Panel(content);
        UiTemplateBuilder.AddText(panel, "Title", "Level complete!", UiLook.TitleSize, new Vector2(0f, 740f), new Vector2(920f, 140f), bold: true);
        screen.moneyWidget = KitViews.Money(panel, new Vector2(280f, 880f));

        RectTransform starsRoot = KitViews.Box(panel, "Stars", new Vector2(0f, 520f), new Vector2(720f, 240f));
        screen.starsRoot = starsRoot.GameObject;
        for (int i = 0; i < 3; i++)
        {
            // Gives x -230, 0 and 230 for the three stars, with the middle one raised by 30 to
            // form a shallow arc.
            float x = (i - 1) * 230f;
            float y = i == 1 ? 30f : 0f;
            // The faint outline is added before the filled star at the same spot, so the star
            // covers it once shown and the empty slot remains visible until then.
            Image back = KitViews.Image(starsRoot, "Slot" + i, KitViews.StarOutlineSprite, new Vector2(x, y), new Vector2(200f, 200f), KitViews.WithAlpha(Color.White, 0.3f));
            Image icon = KitViews.Image(starsRoot, "Star" + i, KitViews.StarSprite, new Vector2(x, y), new Vector2(200f, 200f), UiLook.Money);
            // Stars and sounds are added in the same pass, so index i in both lists belongs to the
            // same star; the sound keys count from one, ResultStar1 to ResultStar3. The sparkle is
            // a child of the filled star and follows its scale and active state.
            screen.stars.Add(new UiScreenResultUnlock.LevelCompleteStar { back = back, icon = icon, particle = KitViews.Confetti(icon.Transform, "Sparkle", Vector2.Zero, 20) });
            screen.starSounds.Add(new SoundSettings { soundKey = "ResultStar" + (i + 1) });
        }

        // Overshoots to 1.2 at 70% of the time and settles at 1, which gives a pop. The last key
        // must stay at 1 or the stars would end at the wrong size.
        screen.starsScaleCurve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.7f, 1.2f), new Keyframe(1f, 1f));

        RectTransform shape = KitViews.Box(panel, "Progress", new Vector2(0f, 80f), new Vector2(460f, 460f));
        screen.shapeImageTransform = shape;
        KitViews.Image(shape, "Glow", KitViews.CircleSprite, Vector2.Zero, new Vector2(460f, 460f), KitViews.WithAlpha(UiLook.Secondary, 0.25f));
        // Back and front have the same place and size, so the dim copy shows through wherever the
        // front is not yet filled. Both need the same picture for the outlines to match.
        screen.rewardBackImage = KitViews.Image(shape, "Back", string.Empty, Vector2.Zero, new Vector2(380f, 380f), KitViews.WithAlpha(UiLook.Navy, 0.25f));
        screen.rewardImage = KitViews.Image(shape, "Front", string.Empty, Vector2.Zero, new Vector2(380f, 380f), Color.White);
        // Filled type with a vertical method lets the fill amount reveal the picture as progress
        // grows, without resizing it.
        screen.rewardImage.Type = ImageType.Filled;
        screen.rewardImage.FillMethod = FillMethod.Vertical;
        screen.starsCountLabel = UiTemplateBuilder.AddText(panel, "StarsCount", "0/0", UiLook.HeadlineSize, new Vector2(0f, -200f), new Vector2(400f, 90f), bold: true);
        screen.starsFlightController = StarFlight(shape);
        screen.receiveCurve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(1f, 1f));
        screen.rewardParticle = KitViews.Confetti(panel, "RewardBurst", new Vector2(0f, 400f), 120);
        screen.startParticles = [KitViews.Confetti(panel, "StartConfetti", new Vector2(0f, 900f), 70)];

        RectTransform starsOffer = KitViews.Box(panel, "StarsOffer", new Vector2(0f, -560f), new Vector2(760f, 420f));
        screen.starsRewardRoot = starsOffer.GameObject;
        CompositeRewardedVideoButton starsButton = KitViews.VideoButton<CompositeRewardedVideoButton>(starsOffer, "StarsVideo", "+3 stars", "No, thanks", Vector2.Zero, VideoButtonSize);
        screen.starsRewardedButton = starsButton;
        screen.starsRewardedButtonObject = starsButton.GameObject;
        // The group is on the root of the control, so its alpha covers the watch and skip buttons
        // together, unlike the chest room's group on the skip button.
        screen.starsRewardButtonGroup = starsButton.GameObject.AddComponent<CanvasGroup>();
        // Shares the y -560 area with the stars offer and the coins video button. This method
        // leaves all three active, so the screen has to decide which one is visible at each stage.
        screen.starsContinueButton = UiTemplateBuilder.AddButton(panel, "Continue", "Continue", new Vector2(0f, -560f), VideoButtonSize, UiLook.Primary);

        RectTransform coins = KitViews.Box(panel, "CoinsReward", new Vector2(0f, 120f), new Vector2(600f, 300f));
        screen.moneyRewardComponent = coins.GameObject;
        KitViews.Image(coins, "Coin", KitViews.CircleSprite, new Vector2(-120f, 0f), new Vector2(160f, 160f), UiLook.Money);
        screen.moneyRewardLabel = UiTemplateBuilder.AddText(coins, "Amount", "0", UiLook.TitleSize, new Vector2(90f, 0f), new Vector2(320f, 140f), bold: true);
        CompositeRewardedVideoButton coinsButton = KitViews.VideoButton<CompositeRewardedVideoButton>(panel, "CoinsVideo", "Get x2", "Collect", new Vector2(0f, -560f), VideoButtonSize);
        screen.coinsRewardedButton = coinsButton;
        screen.coinsRewardedButtonObject = coinsButton.GameObject;
        screen.coinsRewardButtonGroup = coinsButton.GameObject.AddComponent<CanvasGroup>();
        // Placed by the upper right corner of the watch button, whose top edge is at 90 + 75 = 165
        // within the control. It is a child of the control, so it moves and fades with it.
        screen.moneyRewardMultiplierLabel = UiTemplateBuilder.AddText(coinsButton.Transform, "Multiplier", "x2", UiLook.BodySize, new Vector2(250f, 160f), new Vector2(120f, 60f), bold: true);
        screen.moneyRewardMultiplierLabel.Color = UiLook.Danger;

        screen.fireworks = new SoundSettings { soundKey = FireworksSoundKey };
        screen.confettiDropSound = new SoundSettings { soundKey = ConfettiSoundKey };
        return screen;
    }

    // The white rounded card every kit screen sits on.
    private static RectTransform Panel(RectTransform content) =>
        KitViews.Image(content, "Panel", UiLook.PanelSprite, Vector2.Zero, new Vector2(1000f, 1840f), Color.White).RectTransform;

    /// <summary>
    /// Builds the inactive chest that serves as the pattern for the grid's items. The prize box is
    /// added after the safe and so is drawn over the chest; it holds both a picture and a coin with
    /// an amount, which overlap, so an item should show one or the other.
    /// </summary>
    private static ChestItem ChestItemTemplate(Transform parent)
    {
        RectTransform root = KitViews.Box(parent, "ChestTemplate", Vector2.Zero, new Vector2(ChestCell, ChestCell));
        // A button needs a graphic to receive pointers, so a fully transparent image spans the
        // whole cell. Removing it for being invisible would leave the button without its own hit
        // area.
        Image hit = root.GameObject.AddComponent<Image>();
        hit.Color = KitViews.WithAlpha(Color.White, 0f);
        ChestItem item = root.GameObject.AddComponent<ChestItem>();
        item.button = root.GameObject.AddComponent<Button>();
        item.safe = KitViews.Chest(root, "Safe", Vector2.Zero, new Vector2(ChestCell - 30f, ChestCell - 50f));
        RectTransform prize = KitViews.Box(root, "Prize", new Vector2(0f, 40f), new Vector2(180f, 180f));
        item.prizeTransform = prize;
        item.prizeIcon = KitViews.Image(prize, "Icon", string.Empty, Vector2.Zero, new Vector2(160f, 160f), Color.White);
        item.coinsImage = KitViews.Image(prize, "Coins", KitViews.CircleSprite, new Vector2(0f, 20f), new Vector2(110f, 110f), UiLook.Money);
        item.coinsAmount = UiTemplateBuilder.AddText(prize, "Amount", "0", UiLook.HeadlineSize, new Vector2(0f, -70f), new Vector2(240f, 80f), bold: true);
        item.confetti = KitViews.Confetti(root, "Confetti", new Vector2(0f, 60f), 40);
        // Hidden so the pattern itself is not seen on the card; a copy starts inactive as well and
        // has to be activated.
        root.GameObject.SetActive(false);
        return item;
    }

    /// <summary>
    /// Creates one icon and one effect per key up to UiScreenChestRoom.MaxKeysValue, in two arrays
    /// that share an index, so both must keep the same length and order.
    /// </summary>
    private static KeysPanel KeysPanel(Transform parent, Vector2 position)
    {
        RectTransform root = KitViews.Box(parent, "Keys", position, new Vector2(520f, 130f));
        KeysPanel panel = root.GameObject.AddComponent<KeysPanel>();
        panel.canvasGroup = root.GameObject.AddComponent<CanvasGroup>();
        KitViews.Image(root, "Back", KitViews.PillSprite, Vector2.Zero, new Vector2(520f, 130f), KitViews.WithAlpha(UiLook.Navy, 0.1f));
        var icons = new List<Image>();
        var effects = new List<ParticleSystem>();
        for (int i = 0; i < UiScreenChestRoom.MaxKeysValue; i++)
        {
            // The offset (i - 1) x 150 gives -150, 0 and 150, a row centred for three keys. A
            // different maximum would need another offset to stay centred in the 520-wide back.
            Image key = KitViews.Image(root, "Key" + i, KitViews.CircleSprite, new Vector2((i - 1) * 150f, 0f), new Vector2(96f, 96f), UiLook.Money);
            icons.Add(key);
            effects.Add(KitViews.Confetti(key.Transform, "Shine", Vector2.Zero, 12));
        }

        panel.keyIcons = [.. icons];
        panel.keyEffects = [.. effects];
        panel.keysScaleUpCurve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.7f, 1.15f), new Keyframe(1f, 1f));
        return panel;
    }

    /// <summary>
    /// Puts the flight controller on the target itself and gives it a hidden star to copy, so
    /// flights end at the progress picture. The curve starts flat and ends with slope 2, following
    /// t²: at half time it is only 0.25, so the motion speeds up toward the end.
    /// </summary>
    private static CoinsFlightController StarFlight(RectTransform target)
    {
        GameObject star = KitViews.Image(target, "FlyingStar", KitViews.StarSprite, Vector2.Zero, new Vector2(90f, 90f), UiLook.Money).GameObject;
        star.SetActive(false);
        CoinsFlightController flight = target.GameObject.AddComponent<CoinsFlightController>();
        flight.Configure(target, star, null, 0.25f, new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(1f, 1f, 2f, 0f)), 0.45f, 0.2f, 120f);
        // The controller can fly several copies at once; here one flight stands for one star, so
        // the count is set to one.
        flight.FlyingCoinsCount = 1;
        return flight;
    }

    /// <summary>
    /// Turns the one-shot confetti into a steady glow: the burst count is zero, looping is on,
    /// gravity is off, and particles come from a constant rate instead. Lifetime stays at the 1 to
    /// 1.8 seconds set by KitViews.Confetti, so at 12 per second roughly 12 to 22 particles are
    /// alive. Play on awake also stays off, so the effect has to be started explicitly.
    /// </summary>
    private static ParticleSystem Shine(Transform parent)
    {
        ParticleSystem shine = KitViews.Confetti(parent, "Shine", Vector2.Zero, 0);
        MainModule main = shine.Main;
        main.Loop = true;
        main.GravityModifier = 0f;
        main.StartSpeed = new MinMaxValue(1f, 2f);
        main.StartSize = new MinMaxValue(0.3f, 0.6f);
        main.StartColor = new MinMaxColor(KitViews.WithAlpha(UiLook.Primary, 0.8f), KitViews.WithAlpha(Color.White, 0.8f));
        shine.Emission.RateOverTime = 12f;
        shine.Shape.Angle = 180f;
        return shine;
    }
}

/*
 * Builds five popups in code: settings, no internet, message, unlock and rate us. Register hands
 * the resource registry one factory per popup key, and each factory runs a Build method. A Build
 * method creates the popup with its panel, adds texts, images and buttons to the panel, then
 * passes the controls on through the popup's Configure methods. The popup classes attach their
 * click handlers to those controls when they are enabled, so a popup must be configured before
 * that moment. Private helpers make the parts with more structure: the on/off switches, the
 * pulsing stars and the confetti.
 */
using Anvilory.Framework.UiKit.Items;
using Anvilory.Framework.UiKit.Look;
using Anvilory.Framework.UiKit.Managers;
using Anvilory.Framework.UiKit.Screens;
using Anvilory.Framework.UiKit.Sound;

namespace Anvilory.Framework.UiKit.Popups;

/// <summary>
/// The kit's ready-made popup templates in the shared look, registered under <see cref="UiManagerTemplate.PopupPath"/>
/// when the assembly loads; a game may register its own template under a key to replace one.
/// </summary>
public static class KitPopupTemplates
{
    public const string StarSprite = "UI/star";
    public const string StarOutlineSprite = "UI/star_outline";
    /// <summary>
    /// Draws a switch's background and both of its markers, all at SwitchSize, so the visible
    /// marker covers the background exactly.
    /// </summary>
    public const string PillSprite = "UI/pill";
    public const string UnlockSoundKey = "UnlockOpen";

    /// <summary>
    /// Leaves 80 units on each side of an 880 wide panel and 70 on an 860 wide one. The rate-us
    /// panel is 900 wide and uses 800 for its texts instead.
    /// </summary>
    private const float RowWidth = 720f;
    /// <summary>
    /// Length of one pulse loop in seconds. The clip length and the last key of the curve both take
    /// it, so they stay equal when it changes.
    /// </summary>
    private const float BouncePeriod = 1.6f;
    private static readonly Vector2 WideButton = new(560f, 150f);
    private static readonly Vector2 SwitchSize = new(220f, 110f);
    private static readonly Color SwitchOff = new(0.78f, 0.8f, 0.86f, 1f);

    /// <summary>Registers the five templates; registrations survive engine resets.</summary>
    public static void Register()
    {
        // Only factories are registered here: a popup's objects come into being when its factory
        // runs, and each run builds a new set.
        Resources.RegisterTemplate(UiManagerTemplate.PopupPath(UiPopupType.Settings), () => BuildSettings().GameObject);
        Resources.RegisterTemplate(UiManagerTemplate.PopupPath(UiPopupType.NoInternet), () => BuildNoInternet().GameObject);
        Resources.RegisterTemplate(UiManagerTemplate.PopupPath(UiPopupType.Message), () => BuildMessage().GameObject);
        Resources.RegisterTemplate(UiManagerTemplate.PopupPath(UiPopupType.Unlock), () => BuildUnlock().GameObject);
        Resources.RegisterTemplate(UiManagerTemplate.PopupPath(UiPopupType.RateUs), () => BuildRateUs().GameObject);
    }

    public static SettingsPopupBase BuildSettings() => BuildSettings<SettingsPopupBase>();

    /// <summary>The settings layout with a popup class of the caller's, for a game that extends the kit's popup.</summary>
    public static T BuildSettings<T>()
        where T : SettingsPopupBase
    {
        // The three switch rows below sit 170 apart, at 280, 110 and -60; a further row should
        // keep that step.
        T popup = UiTemplateBuilder.Popup<T>(UiPopupType.Settings, new Vector2(880f, 1180f), out RectTransform panel);
        UiTemplateBuilder.AddText(panel, "Title", "Settings", UiLook.HeadlineSize, new Vector2(0f, 470f), new Vector2(RowWidth, 110f), bold: true);
        Button close = UiTemplateBuilder.AddButton(panel, "Close", "X", new Vector2(360f, 510f), new Vector2(110f, 110f), UiLook.Danger);

        (Button button, GameObject on, GameObject off) sound = AddSwitch(panel, "Sound", 280f);
        (Button button, GameObject on, GameObject off) music = AddSwitch(panel, "Music", 110f);
        (Button button, GameObject on, GameObject off) vibration = AddSwitch(panel, "Vibration", -60f);
        // Placed below the switches because the popup hides it on enabling unless the consent
        // service offers its window; hiding it then leaves no gap between the rows.
        Button privacy = UiTemplateBuilder.AddButton(panel, "Privacy", "Privacy", new Vector2(0f, -420f), WideButton, UiLook.Secondary);

        popup.ConfigureButtons(close, privacy);
        // The markers handed over still show "on"; the popup sets them from the stored switches in
        // HandleCreated.
        popup.ConfigureSound(sound.button, sound.on, sound.off);
        popup.ConfigureMusic(music.button, music.on, music.off);
        popup.ConfigureVibration(vibration.button, vibration.on, vibration.off);
        return popup;
    }

    public static NoInternetPopupBase BuildNoInternet()
    {
        NoInternetPopupBase popup = UiTemplateBuilder.Popup<NoInternetPopupBase>(UiPopupType.NoInternet, new Vector2(860f, 760f), out RectTransform panel);
        UiTemplateBuilder.AddText(panel, "Title", "No internet", UiLook.HeadlineSize, new Vector2(0f, 250f), new Vector2(RowWidth, 110f), bold: true);
        UiTemplateBuilder.AddText(panel, "Body", "Check your connection and try again.", UiLook.BodySize, new Vector2(0f, 60f), new Vector2(RowWidth, 200f));
        // The popup's only control: a click runs the stored callback and then hides the current
        // popup.
        popup.ConfigureButton(UiTemplateBuilder.AddButton(panel, "Retry", "Retry", new Vector2(0f, -230f), WideButton, UiLook.Primary));
        return popup;
    }

    public static UiPopupMessage BuildMessage()
    {
        UiPopupMessage popup = UiTemplateBuilder.Popup<UiPopupMessage>(UiPopupType.Message, new Vector2(860f, 700f), out RectTransform panel);
        Text label = UiTemplateBuilder.AddText(panel, "Message", UiPopupMessage.DefaultMessage, UiLook.BodySize, new Vector2(0f, 110f), new Vector2(RowWidth, 300f));
        Button continueButton = UiTemplateBuilder.AddButton(panel, "Continue", "Continue", new Vector2(0f, -200f), WideButton, UiLook.Primary);
        popup.ConfigureContent(continueButton, label);
        return popup;
    }

    public static UiPopupUnlock BuildUnlock()
    {
        UiPopupUnlock popup = UiTemplateBuilder.Popup<UiPopupUnlock>(UiPopupType.Unlock, new Vector2(880f, 1120f), out RectTransform panel);
        UiTemplateBuilder.AddText(panel, "Title", "Unlocked!", UiLook.TitleSize, new Vector2(0f, 430f), new Vector2(RowWidth, 140f), bold: true);
        // Parent of the content image, which is centred on it by a zero offset. At 520 against
        // 420, a rim of 50 shows around the content square.
        Image glow = KitViews.Image(panel, "Glow", "UI/circle", new Vector2(0f, 60f), new Vector2(520f, 520f), WithAlpha(UiLook.Primary, 0.35f));
        Image content = KitViews.Image(glow.RectTransform, "Content", string.Empty, Vector2.Zero, new Vector2(420f, 420f), Color.White);
        // Fits a picture of any proportions inside the 420 square without stretching it.
        content.PreserveAspect = true;
        Button continueButton = UiTemplateBuilder.AddButton(panel, "Continue", "Continue", new Vector2(0f, -400f), WideButton, UiLook.Primary);
        // Built with PlayOnAwake off, so it stays still until something plays it; that is why the
        // popup receives it.
        ParticleSystem confetti = AddConfetti(panel);
        popup.ConfigureContent(continueButton, content, confetti, new SoundSettings { soundKey = UnlockSoundKey });
        return popup;
    }

    public static RateUsPopup BuildRateUs()
    {
        RateUsPopup popup = UiTemplateBuilder.Popup<RateUsPopup>(UiPopupType.RateUs, new Vector2(900f, 900f), out RectTransform panel);
        UiTemplateBuilder.AddText(panel, "Title", "Enjoying the game?", UiLook.HeadlineSize, new Vector2(0f, 330f), new Vector2(800f, 110f), bold: true);
        UiTemplateBuilder.AddText(panel, "Body", "Tap a star to rate us", UiLook.BodySize, new Vector2(0f, 220f), new Vector2(800f, 80f));
        Button close = UiTemplateBuilder.AddButton(panel, "Close", "X", new Vector2(370f, 370f), new Vector2(110f, 110f), UiLook.Danger);

        var stars = new List<StarButton>();
        const int starCount = 5;
        // Centres the row on zero: with five stars, (i - 2) * 150 gives -300, -150, 0, 150 and
        // 300. Stars 130 wide leave gaps of 20.
        const float step = 150f;
        for (int i = 0; i < starCount; i++)
        {
            // The panel is white: an empty star is drawn in the fill's gold so that it reads as a star to tap.
            Image outline = KitViews.Image(panel, "Star" + i, StarOutlineSprite, new Vector2((i - (starCount - 1) / 2f) * step, 40f), new Vector2(130f, 130f), UiLook.Money);
            // The outline carries the button and stays visible at every rating, so it must take
            // the taps; the fill above it is switched on and off.
            outline.RaycastTarget = true;
            Button button = outline.GameObject.AddComponent<Button>();
            Image fill = KitViews.Image(outline.RectTransform, "Fill", StarSprite, Vector2.Zero, new Vector2(130f, 130f), UiLook.Money);
            // The fill covers the whole outline, so it must let taps through to the button
            // beneath.
            fill.RaycastTarget = false;
            // List order is the rating: the popup takes index + 1 as the number of stars, so the
            // leftmost star must be added first.
            stars.Add(new StarButton { button = button, bounceAnimator = AddBounce(outline.GameObject, i), fillStar = fill });
        }

        Button rate = UiTemplateBuilder.AddButton(panel, "Rate", "Rate", new Vector2(0f, -200f), WideButton, UiLook.Primary);
        // Shares the place of the working button, since the popup shows one or the other: this one
        // until a star is tapped. Move or resize both together.
        Button waiting = UiTemplateBuilder.AddButton(panel, "RateInactive", "Rate", new Vector2(0f, -200f), WideButton, WithAlpha(UiLook.Primary, UiLook.DisabledAlpha));
        waiting.Interactable = false;
        Button later = UiTemplateBuilder.AddButton(panel, "Later", "Not now", new Vector2(0f, -360f), new Vector2(400f, 110f), UiLook.Secondary);
        // Close and "Not now" get the same handler in the popup, so either one closes it without
        // recording a rating.
        popup.ConfigureContent(close, later, new StateButton { activeButton = rate, inactiveButtonRoot = waiting.GameObject }, stars);
        return popup;
    }

    /// <summary>
    /// Builds one row: the label spans -350 to 50 and the switch 140 to 360, which leaves 90
    /// between them. The caller gets the button and both markers to pass to the popup.
    /// </summary>
    private static (Button Button, GameObject On, GameObject Off) AddSwitch(RectTransform panel, string label, float y)
    {
        UiTemplateBuilder.AddText(panel, label + "Label", label, UiLook.ButtonTextSize, new Vector2(-150f, y), new Vector2(400f, 110f), bold: true).Alignment = TextAnchor.MiddleLeft;
        Image background = KitViews.Image(panel, label, PillSprite, new Vector2(250f, y), SwitchSize, Color.White);
        background.RaycastTarget = true;
        // The button sits on the background and not on a marker, because markers are deactivated
        // in turn and would take the button with them.
        Button button = background.GameObject.AddComponent<Button>();
        GameObject on = AddPill(background.RectTransform, "On", "ON", UiLook.Success);
        GameObject off = AddPill(background.RectTransform, "Off", "OFF", SwitchOff);
        // Both markers lie in the same place, so only one may be active at a time.
        off.SetActive(false);
        return (button, on, off);
    }

    private static GameObject AddPill(RectTransform parent, string name, string label, Color color)
    {
        Image pill = KitViews.Image(parent, name, PillSprite, Vector2.Zero, SwitchSize, color);
        Text text = UiTemplateBuilder.AddText(pill.RectTransform, "Label", label, UiLook.BodySize, Vector2.Zero, SwitchSize, bold: true);
        text.Color = Color.White;
        return pill.GameObject;
    }

    // A gentle, staggered pulse that invites the first tap.
    private static Animator AddBounce(GameObject star, int index)
    {
        Animator animator = star.AddComponent<Animator>();
        var controller = new AnimatorController("StarBounce");
        // Each star pulses 0.12 seconds after its left neighbour: the first peaks at 0.6 seconds,
        // the fifth at 1.08. The loops are equally long, so the stagger holds.
        AnimationCurve pulse = Pulse(0.12f * index);
        var clip = new AnimationClip("Bounce") { Loop = true, Length = BouncePeriod };
        clip.Sampler = (target, t) =>
        {
            // Treats t as a fraction of the clip and turns it into seconds for the curve: 0.375
            // becomes 0.6, the first star's peak of 1.15.
            float scale = pulse.Evaluate(t * BouncePeriod);
            target.Transform.LocalScale = new Vector3(scale, scale, 1f);
        };
        controller.AddState("Bounce").Clip = clip;
        animator.Controller = controller;
        return animator;
    }

    /// <summary>
    /// Key times must rise, so the delay has to stay below 0.8; the fifth star's 0.48 puts its last
    /// moving key at 1.28, before the end at 1.6. Both ends are 1, so the loop repeats without a
    /// jump.
    /// </summary>
    private static AnimationCurve Pulse(float delay) => new(
        new Keyframe(0f, 1f), new Keyframe(0.4f + delay, 1f), new Keyframe(0.6f + delay, 1.15f), new Keyframe(0.8f + delay, 1f), new Keyframe(BouncePeriod, 1f));

    private static ParticleSystem AddConfetti(RectTransform panel)
    {
        // Created with a RectTransform from the start, which the lookup two lines on relies on
        // being there.
        var go = new GameObject("Confetti", typeof(RectTransform));
        go.Transform.SetParent(panel, false);
        go.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0f, 500f);
        ParticleSystem confetti = go.AddComponent<ParticleSystem>();
        MainModule main = confetti.Main;
        main.Loop = false;
        main.Duration = 1.5f;
        main.PlayOnAwake = false;
        main.StartLifetime = new MinMaxValue(1.2f, 2f);
        main.StartSpeed = new MinMaxValue(6f, 12f);
        main.StartSize = new MinMaxValue(0.15f, 0.3f);
        main.GravityModifier = 1.5f;
        main.StartColor = new MinMaxColor(UiLook.Primary, UiLook.Secondary);
        // No steady stream: the 80 particles come in one burst at time zero, and the last is gone
        // after at most 2 seconds.
        confetti.Emission.RateOverTime = 0f;
        confetti.Emission.Bursts.Add(new ParticleBurst(0f, 80));
        confetti.Shape.Angle = 60f;
        return confetti;
    }

    /// <summary>
    /// Keeps red, green and blue and replaces the alpha, for the faint glow and the greyed rate
    /// button.
    /// </summary>
    private static Color WithAlpha(Color color, float alpha)
    {
        color.A = alpha;
        return color;
    }
}

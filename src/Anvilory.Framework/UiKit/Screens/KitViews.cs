using Anvilory.Framework.UiKit.Chests;
using Anvilory.Framework.UiKit.Look;
using Anvilory.Framework.UiKit.Money;
using Anvilory.Framework.UiKit.RewardedVideo;

namespace Anvilory.Framework.UiKit.Screens;

/// <summary>Pieces of the kit screens' templates in the shared look: images, video buttons, the money counter, a chest, effects.</summary>
public static class KitViews
{
    public const string CircleSprite = "UI/circle";
    public const string StarSprite = "UI/star";
    public const string StarOutlineSprite = "UI/star_outline";
    public const string PillSprite = "UI/pill";
    public const string ChestSkeleton = "Skeletons/chest";

    /// <summary>Chest skeleton units to reference pixels.</summary>
    public const float ChestPixelScale = 1.2f;

    private const float LoaderDegreesPerSecond = 360f;

    public static RectTransform Box(Transform parent, string name, Vector2 position, Vector2 size) => UiBuilder.Node(parent, name, position, size);

    /// <summary>An image that does not catch pointers; nine-sliced when its sprite has a border.</summary>
    public static Image Image(Transform parent, string name, string sprite, Vector2 position, Vector2 size, Color color) =>
        UiBuilder.AddImage(Box(parent, name, position, size).GameObject, sprite, color, raycastTarget: false);

    public static Color WithAlpha(Color color, float alpha)
    {
        color.A = alpha;
        return color;
    }

    /// <summary>
    /// A yellow video button with a play icon, a loader and its countdown, and a secondary skip button below it; the
    /// caller places the returned button's object.
    /// </summary>
    public static T VideoButton<T>(Transform parent, string name, string label, string skipLabel, Vector2 position, Vector2 size)
        where T : BaseRewardVideoButton
    {
        RectTransform root = Box(parent, name, position, size + new Vector2(0f, 180f));
        T videoButton = root.GameObject.AddComponent<T>();
        Button reward = UiTemplateBuilder.AddButton(root, "Watch", label, new Vector2(0f, 90f), size, UiLook.Primary);
        Image play = Image(reward.Transform, "VideoIcon", CircleSprite, new Vector2(-(size.X / 2f) + 70f, 4f), new Vector2(72f, 72f), UiLook.Secondary);
        GameObject loader = Image(reward.Transform, "Loader", CircleSprite, new Vector2(-(size.X / 2f) + 70f, 4f), new Vector2(72f, 72f), WithAlpha(UiLook.Navy, 0.35f)).GameObject;
        loader.AddComponent<Widgets.Rotator>().Speed = new Vector3(0f, 0f, -LoaderDegreesPerSecond);
        Text counter = UiTemplateBuilder.AddText(loader.Transform, "Counter", "9", UiLook.SmallSize, Vector2.Zero, new Vector2(72f, 72f), bold: true);
        loader.SetActive(false);
        Button skip = UiTemplateBuilder.AddButton(root, "Skip", skipLabel, new Vector2(0f, -110f), new Vector2(size.X * 0.7f, 110f), UiLook.Secondary);

        videoButton.ConfigureVideoLook(reward, play.GameObject, loader, counter);
        videoButton.ConfigureSkip(skip);
        if (videoButton is RewardedVideoButton layout)
        {
            layout.ConfigureLayout(null, reward.GameObject, skip.GameObject, null);
        }

        return videoButton;
    }

    /// <summary>The soft-currency counter: a gold coin icon and a navy amount that bounces; coins fly into the icon.</summary>
    public static MoneyWidget Money(Transform parent, Vector2 position)
    {
        RectTransform root = Box(parent, "Money", position, new Vector2(360f, 110f));
        Image pill = Image(root, "Back", PillSprite, Vector2.Zero, new Vector2(360f, 110f), Color.White);
        Image icon = Image(pill.Transform, "Coin", CircleSprite, new Vector2(-120f, 0f), new Vector2(90f, 90f), UiLook.Money);
        Text label = UiTemplateBuilder.AddText(pill.Transform, "Amount", "0", UiLook.HeadlineSize, new Vector2(40f, 0f), new Vector2(240f, 100f), bold: true);
        GameObject coin = Image(root, "FlyingCoin", CircleSprite, Vector2.Zero, new Vector2(90f, 90f), UiLook.Money).GameObject;
        coin.SetActive(false);
        MoneyWidget widget = root.GameObject.AddComponent<MoneyWidget>();
        widget.Configure(label, pill.Transform, icon, null, coin);
        return widget;
    }

    /// <summary>A chest drawn by the chest skeleton, with a safe that plays it.</summary>
    public static Safe Chest(Transform parent, string name, Vector2 position, Vector2 size)
    {
        RectTransform box = Box(parent, name, position, size);
        SkeletonGraphic skeleton = box.GameObject.AddComponent<SkeletonGraphic>();
        skeleton.SkeletonDataPath = ChestSkeleton;
        skeleton.PixelScale = ChestPixelScale * size.X / 420f;
        skeleton.StartingAnimation = Safe.IdleAnimation;
        skeleton.StartingLoop = true;
        skeleton.UseUnscaledTime = true;
        box.GameObject.AddComponent<SkeletonUiGraphic>();
        Safe safe = box.GameObject.AddComponent<Safe>();
        safe.chestSkeleton = skeleton;
        return safe;
    }

    /// <summary>A burst of yellow and blue confetti that falls, played on demand.</summary>
    public static ParticleSystem Confetti(Transform parent, string name, Vector2 position, int count = 60)
    {
        RectTransform box = Box(parent, name, position, Vector2.Zero);
        ParticleSystem confetti = box.GameObject.AddComponent<ParticleSystem>();
        MainModule main = confetti.Main;
        main.Loop = false;
        main.Duration = 1.2f;
        main.PlayOnAwake = false;
        main.StartLifetime = new MinMaxValue(1f, 1.8f);
        main.StartSpeed = new MinMaxValue(5f, 10f);
        main.StartSize = new MinMaxValue(0.12f, 0.26f);
        main.GravityModifier = 1.4f;
        main.StartColor = new MinMaxColor(UiLook.Primary, UiLook.Secondary);
        confetti.Emission.RateOverTime = 0f;
        confetti.Emission.Bursts.Add(new ParticleBurst(0f, count));
        confetti.Shape.Angle = 60f;
        return confetti;
    }
}

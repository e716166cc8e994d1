/*
 * Builds the reward chests, their opening flash and the two reward cards as object trees, and
 * registers a builder for each under its resource path. Register has to run before these paths are
 * loaded. BuildChest itself loads the flash by path, so the flash must be registered by the time a
 * chest is built. Both cards start from CardBase, and each builder ends by handing its parts to a
 * component through Configure.
 */
using Anvilory.Framework.UiKit.Look;
using Anvilory.Framework.UiKit.Screens;
using Anvilory.Game.Core.Animations;
using Anvilory.Game.Core.Data;
using Anvilory.Game.Shell.Screens.Reward;

namespace Anvilory.Game.Shell.Screens.Templates;

/// <summary>The chests (the shipped chest skeleton tinted per kind, with a flash on opening) and the money and sword cards.</summary>
public static class ChestTemplates
{
    /// <summary>
    /// Used both to register the flash and to load it in BuildChest, so the two sides cannot drift
    /// apart.
    /// </summary>
    public const string OpenVfxPath = Paths.PrefabsRoot + Paths.Lootbox.ChestPrefix + "open_vfx";
    /// <summary>
    /// Drives the chest's whole size: the height is 0.9 of it, 504, and the skeleton's scale
    /// follows it too.
    /// </summary>
    public const float ChestWidth = 560f;

    public static readonly Vector2 CardSize = new(460f, 560f);

    private static readonly Vector2 Centre = new(0.5f);

    /// <summary>
    /// The chests go in as lambdas because BuildChest needs a type and a tint; the other builders
    /// take no arguments and are passed directly.
    /// </summary>
    public static void Register()
    {
        Resources.RegisterTemplate(Paths.Lootbox.GetChest(ChestType.Blue), () => BuildChest(ChestType.Blue, new Color(0.88f, 0.94f, 1f)));
        Resources.RegisterTemplate(Paths.Lootbox.GetChest(ChestType.Orange), () => BuildChest(ChestType.Orange, new Color(1f, 0.9f, 0.72f)));
        Resources.RegisterTemplate(Paths.Lootbox.GetChest(ChestType.White), () => BuildChest(ChestType.White, Color.White));
        Resources.RegisterTemplate(OpenVfxPath, BuildOpenVfx);
        Resources.RegisterTemplate(Paths.Lootbox.GetMoneyCard(ScreenType.Reward), BuildMoneyCard);
        Resources.RegisterTemplate(Paths.Lootbox.GetSwordCard(), BuildSwordCard);
    }

    /// <summary>
    /// The type selects only the object's name. Skeleton and idle animation are the same for each
    /// chest, so the tint is what tells them apart.
    /// </summary>
    public static GameObject BuildChest(ChestType type, Color tint)
    {
        var root = new GameObject("Gui_Screens_Reward_" + Paths.Lootbox.Chests[type], typeof(RectTransform));
        ((RectTransform)root.Transform).SizeDelta = new Vector2(ChestWidth, ChestWidth * 0.9f);
        SkeletonGraphic skeleton = root.AddComponent<SkeletonGraphic>();
        skeleton.SkeletonDataPath = KitViews.ChestSkeleton;
        // The kit's scale grows by the ratio of ChestWidth to 420, here 560 / 420 or about 1.33,
        // so the drawing keeps pace with the rectangle when ChestWidth changes.
        skeleton.PixelScale = KitViews.ChestPixelScale * ChestWidth / 420f;
        skeleton.StartingAnimation = Chest.Animations[ChestAnimationType.Idle];
        skeleton.StartingLoop = true;
        skeleton.Color = tint;
        root.AddComponent<SkeletonUiGraphic>();
        // An empty point 60 units above the chest's centre, given to Chest together with the flash
        // template.
        GameObject vfxRoot = ScreenBuilder.Child(root.Transform, "OpenVfxRoot");
        ScreenBuilder.Place(vfxRoot, Centre, new Vector2(0f, 60f), Vector2.Zero);
        root.AddComponent<Chest>().Configure(skeleton, Resources.Load<GameObject>(OpenVfxPath), vfxRoot.Transform);
        return root;
    }

    // A warm flash of light behind the lid as it opens.
    private static GameObject BuildOpenVfx()
    {
        var root = new GameObject("Gui_Screens_Reward_open_vfx", typeof(RectTransform));
        ((RectTransform)root.Transform).SizeDelta = new Vector2(520f);
        ScreenBuilder.Image(root, ScreenBuilder.IconCircle, new Color(1f, 0.95f, 0.6f, 0.85f));
        GameObject core = ScreenBuilder.Child(root.Transform, "Core");
        ScreenBuilder.Place(core, Centre, Vector2.Zero, new Vector2(260f));
        ScreenBuilder.Image(core, ScreenBuilder.IconCircle, Color.White);
        // The group is on the root, so its alpha acts on the outer circle and the white core
        // together.
        root.AddComponent<ShineBurst>().Configure(root.AddComponent<CanvasGroup>());
        return root;
    }

    private static GameObject BuildMoneyCard()
    {
        GameObject card = CardBase("Gui_Screens_Reward_Cards_money", UiLook.Money, out Transform face);
        GameObject coin = ScreenBuilder.Child(face, "Coin");
        ScreenBuilder.Place(coin, Centre, new Vector2(0f, 70f), new Vector2(250f));
        ScreenBuilder.Image(coin, ScreenBuilder.IconCircle, ScreenBuilder.Darker(UiLook.Money));
        GameObject inner = ScreenBuilder.Child(coin.Transform, "Inner");
        // The 220 disc on the 250 one is raised by 8, so the darker rim is 15 + 8 = 23 wide at the
        // bottom and 15 - 8 = 7 at the top, which makes the coin look thick.
        ScreenBuilder.Place(inner, Centre, new Vector2(0f, 8f), new Vector2(220f));
        ScreenBuilder.Image(inner, ScreenBuilder.IconCircle, UiLook.Money);
        ScreenBuilder.Label(inner.Transform, "Sign", "$", UiLook.TitleSize + 20, Centre, new Vector2(0f, 4f), new Vector2(200f, 200f), Color.White);

        GameObject quantity = ScreenBuilder.Child(face, "Quantity");
        ScreenBuilder.Place(quantity, Centre, new Vector2(0f, -170f), new Vector2(420f, 130f));
        // The group covers the amount only, so fading it leaves the coin and the card as they are.
        CanvasGroup group = quantity.AddComponent<CanvasGroup>();
        Text amount = ScreenBuilder.Label(quantity.Transform, "Amount", "0", UiLook.TitleSize, Centre, Vector2.Zero, new Vector2(420f, 130f), UiLook.Money);
        ScreenBuilder.Outlined(amount, 4f);
        card.AddComponent<MoneyCard>().Configure(amount, group);
        return card;
    }

    private static GameObject BuildSwordCard()
    {
        GameObject card = CardBase("Gui_Screens_Reward_Cards_sword", UiLook.Secondary, out Transform face);
        // CardBase hands out just the face's Transform, but it takes that from an Image, so the
        // lookup cannot come back null.
        Image background = face.GetComponent<Image>()!;
        // Measures 390 by 450 and sits 20 above the centre, which leaves the lower part of the
        // face to the title at y = -280 + 50 = -230.
        Image stroke = ScreenBuilder.Panel(face, "Stroke", Centre, new Vector2(0f, 20f), CardSize - new Vector2(70f, 110f), Color.White);
        GameObject sword = ScreenBuilder.Child(stroke.Transform, "Sword");
        ScreenBuilder.Place(sword, Centre, Vector2.Zero, new Vector2(300f, 400f));
        Image swordImage = ScreenBuilder.Image(sword, null, Color.White);
        // The image has no sprite at this point; keeping the aspect lets swords of different
        // proportions fit the 300 by 400 box undistorted.
        swordImage.PreserveAspect = true;
        ScreenBuilder.Outlined(ScreenBuilder.Label(face, "Title", "NEW SWORD!", UiLook.HeadlineSize - 8, Centre, new Vector2(0f, -CardSize.Y / 2f + 50f), new Vector2(440f, 80f), Color.White), 4f);
        card.AddComponent<SwordCard>().Configure(swordImage, background, stroke);
        return card;
    }

    // A rounded card with a white rim and a coloured face.
    private static GameObject CardBase(string name, Color faceColor, out Transform face)
    {
        var root = new GameObject(name, typeof(RectTransform));
        ((RectTransform)root.Transform).SizeDelta = CardSize;
        ScreenBuilder.Image(root, UiLook.PanelSprite, Color.White);
        // The face is 28 smaller than the card in both directions, 432 by 532, so 14 units of the
        // white root show on each side as the rim.
        Image faceImage = ScreenBuilder.Panel(root.Transform, "Face", Centre, Vector2.Zero, CardSize - new Vector2(28f), faceColor);
        face = faceImage.Transform;
        return root;
    }
}

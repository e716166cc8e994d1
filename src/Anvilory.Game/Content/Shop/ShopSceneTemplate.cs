/*
 * Assembles the shop room and a simple sword from primitive parts, with positions derived from a
 * few shared constants for wall, door and counter. Build makes the root, the common materials and
 * the scenery, then adds empty pivots that mark where customers walk and where goods lie, and
 * finally hands these and the door's animator to SceneShop. The door animation is computed by a
 * sampler function, started by a trigger whose name SceneShop owns. Positions are local to the
 * shop root, so moving Origin moves the whole room.
 */
using Anvilory.Game.Core.Data;
using Anvilory.Game.Shell.Shop;

namespace Anvilory.Game.Content.Shop;

/// <summary>
/// The shop seen from behind the counter: a wooden floor, the back wall with the door on the left, shelves and a window, the
/// counter with its till across the front. World units; the shop's origin is on the floor under the counter's front edge,
/// placed at <see cref="Origin"/> in the game root so the game camera frames it from the camera data's shop position
/// (0, 1.75, -8), looking along +z: the eye 0.95 above the floor and 6 in front of the origin.
/// </summary>
public static class ShopSceneTemplate
{
    /// <summary>
    /// Centre plane of the back wall. The wall is 0.2 thick, so its near face lies at 4.1; the
    /// door, decor, outdoor scenery and door-side walk points are placed relative to this value and
    /// follow it.
    /// </summary>
    public const float WallZ = 4.2f;
    public const float DoorX = -1.35f;
    public const float DoorWidth = 1.05f;
    public const float DoorHeight = 2.15f;
    /// <summary>
    /// Height of the counter's body without its top board. The board adds 0.08, so goods rest at
    /// 0.80.
    /// </summary>
    public const float CounterHeight = 0.72f;
    public const float CounterZ = -0.3f;
    public const float DoorOpenAngle = 105f;
    public const float DoorOpenSeconds = 0.35f;
    public const float DoorHoldSeconds = 2.2f;

    public static readonly Vector3 Origin = new(0f, 0.8f, -2f);

    public static readonly Vector3 PointNearCashier = new(0.15f, 0f, 1.35f);
    /// <summary>
    /// Shares the door's x with PointOutShop, so a straight line between the two, from z 3.6 to z
    /// 6.0, passes through the doorway.
    /// </summary>
    public static readonly Vector3 PointInShop = new(DoorX, 0f, WallZ - 0.6f);
    public static readonly Vector3 PointOutShop = new(DoorX, 0f, WallZ + 1.8f);

    private static readonly Color Wall = ShopParts.Hex(0xF6C59A);
    private static readonly Color WallLow = ShopParts.Hex(0xD98E5F);
    private static readonly Color Wood = ShopParts.Hex(0xA0643A);
    private static readonly Color WoodDark = ShopParts.Hex(0x6E3F22);
    private static readonly Color WoodLight = ShopParts.Hex(0xC98B55);
    private static readonly Color Floor = ShopParts.Hex(0xB7794A);
    private static readonly Color Sky = ShopParts.Hex(0x8FD8FF);
    private static readonly Color Grass = ShopParts.Hex(0x7BD66B);

    public static GameObject Build()
    {
        var root = new GameObject("SceneShop_root");
        Transform r = root.Transform;
        r.LocalPosition = Origin;
        // These materials are made once per Build and shared between parts: wood, for example,
        // covers the door leaf, the barrel and the counter front, so a later change to it shows on
        // all three.
        Material wall = ShopParts.Lit("Wall", Wall, 0.15f);
        Material wallLow = ShopParts.Lit("WallLow", WallLow, 0.15f);
        Material wood = ShopParts.Lit("Wood", Wood);
        Material woodDark = ShopParts.Lit("WoodDark", WoodDark);
        Material woodLight = ShopParts.Lit("WoodLight", WoodLight);

        // The cube is 0.1 thick and centred at -0.05, which puts its upper face exactly at y = 0,
        // the level of the walk points.
        ShopParts.Part(r, "Floor", PrimitiveType.Cube, new Vector3(0f, -0.05f, 0f), new Vector3(9f, 0.1f, 13f), ShopParts.Lit("Floor", Floor, 0.1f));
        ShopParts.Part(r, "Rug", PrimitiveType.Cylinder, new Vector3(0.1f, 0.005f, 2.1f), new Vector3(2.6f, 0.005f, 1.6f), ShopParts.Lit("Rug", ShopParts.Hex(0xC62828), 0.1f));
        // Has the same height scale as the outer rug but sits 0.007 higher, so the smaller disc
        // shows on top instead of being buried in it.
        ShopParts.Part(r, "RugInner", PrimitiveType.Cylinder, new Vector3(0.1f, 0.012f, 2.1f), new Vector3(2.1f, 0.005f, 1.2f), ShopParts.Lit("RugInner", ShopParts.Hex(0xFFB300), 0.1f));
        BuildWall(r, wall, wallLow, woodDark);
        Animator door = BuildDoor(r, wood, woodDark);
        BuildOutside(r);
        BuildDecor(r, wood, woodDark, woodLight);
        BuildCounter(r, wood, woodDark, woodLight);

        // Sits at the shop's origin without turn or scale, so a child's local position is in the
        // same space as the walk points below.
        Transform clients = ShopParts.Pivot(r, "Clients", Vector3.Zero);
        Transform inShop = ShopParts.Pivot(r, "PointInShop", PointInShop);
        Transform nearCashier = ShopParts.Pivot(r, "PointNearCashier", PointNearCashier);
        Transform outShop = ShopParts.Pivot(r, "PointOutShop", PointOutShop);
        // Lies on the counter board's upper face: 0.72 + 0.08 = 0.80. Change the board's thickness
        // in BuildCounter and this offset and the one for TablePoleRoot must change too.
        Transform tableSword = ShopParts.Pivot(r, "TableSwordRoot", new Vector3(-0.35f, CounterHeight + 0.08f, CounterZ - 0.05f));
        Transform tablePole = ShopParts.Pivot(r, "TablePoleRoot", new Vector3(-0.2f, CounterHeight + 0.08f, CounterZ - 0.05f));
        // Six of the arguments are Transforms, so the compiler will not notice a swap; keep the
        // order in step with Configure. The door's animator must exist by now, which is why
        // BuildDoor comes earlier.
        root.AddComponent<SceneShop>().Configure(clients, inShop, nearCashier, outShop, tableSword, tablePole, door);
        return root;
    }

    /// <summary>A plain sword held by its grip at the origin, the blade along +y.</summary>
    public static GameObject BuildSword()
    {
        // The root stays unscaled at the grip, so whoever places the sword positions its grip, and
        // the parts keep their proportions.
        var root = new GameObject("SceneShop_sword");
        Transform r = root.Transform;
        // Spans y 0.10 to 0.80, starting inside the guard. The name comes from a ClientServiceImpl
        // constant, so a rename there carries over to this part.
        ShopParts.Part(r, Shell.Shop.ClientServiceImpl.SwordStandInBladeName, PrimitiveType.Cube, new Vector3(0f, 0.45f, 0f), new Vector3(0.1f, 0.7f, 0.025f), ShopParts.Lit("Blade", ShopParts.Hex(0xCFD8DC), 0.7f));
        // A 0.07 square turned 45 degrees has a diagonal of about 0.099, nearly the blade's width
        // of 0.1, so its upper half forms the point. It is 0.001 thinner than the blade, which
        // keeps their faces from coinciding.
        ShopParts.Part(r, "Tip", PrimitiveType.Cube, new Vector3(0f, 0.8f, 0f), new Vector3(0.07f, 0.07f, 0.024f), ShopParts.Lit("Tip", ShopParts.Hex(0xECEFF1), 0.7f), new Vector3(0f, 0f, 45f));
        ShopParts.Part(r, "Guard", PrimitiveType.Cube, new Vector3(0f, 0.09f, 0f), new Vector3(0.3f, 0.05f, 0.06f), ShopParts.Glow("Guard", ShopParts.Hex(0xFFB400)));
        ShopParts.Part(r, "Grip", PrimitiveType.Cylinder, new Vector3(0f, -0.02f, 0f), new Vector3(0.05f, 0.09f, 0.05f), ShopParts.Lit("Grip", ShopParts.Hex(0x5D4037)));
        ShopParts.Part(r, "Pommel", PrimitiveType.Sphere, new Vector3(0f, -0.13f, 0f), new Vector3(0.08f), ShopParts.Glow("Pommel", ShopParts.Hex(0xFFC83D)));
        return root;
    }

    /// <summary>
    /// Leaves the doorway open by building the wall from three blocks: left of the door, right of
    /// it and above it. The door spans x -1.875 to -0.825, so the side blocks are 2.625 and 5.325
    /// wide, and with the 1.05 opening they fill the width of 9. Moving or widening the door
    /// resizes them, provided it stays inside the wall.
    /// </summary>
    private static void BuildWall(Transform r, Material wall, Material wallLow, Material trim)
    {
        const float width = 9f;
        const float height = 6f;
        float doorLeft = DoorX - DoorWidth / 2f;
        float doorRight = DoorX + DoorWidth / 2f;
        float leftWidth = doorLeft + width / 2f;
        float rightWidth = width / 2f - doorRight;
        ShopParts.Part(r, "WallLeft", PrimitiveType.Cube, new Vector3(-width / 2f + leftWidth / 2f, height / 2f, WallZ), new Vector3(leftWidth, height, 0.2f), wall);
        ShopParts.Part(r, "WallRight", PrimitiveType.Cube, new Vector3(doorRight + rightWidth / 2f, height / 2f, WallZ), new Vector3(rightWidth, height, 0.2f), wall);
        // Fills from the door's top at 2.15 up to 6: 3.85 high, centred at 4.075.
        ShopParts.Part(r, "WallTop", PrimitiveType.Cube, new Vector3(DoorX, DoorHeight + (height - DoorHeight) / 2f, WallZ), new Vector3(DoorWidth, height - DoorHeight, 0.2f), wall);

        // A darker wainscot and a trim rail along the wall's foot.
        ShopParts.Part(r, "WainscotLeft", PrimitiveType.Cube, new Vector3(-width / 2f + leftWidth / 2f, 0.45f, WallZ - 0.11f), new Vector3(leftWidth, 0.9f, 0.02f), wallLow);
        ShopParts.Part(r, "WainscotRight", PrimitiveType.Cube, new Vector3(doorRight + rightWidth / 2f, 0.45f, WallZ - 0.11f), new Vector3(rightWidth, 0.9f, 0.02f), wallLow);
        // Depths are layered toward the viewer: the wall's face is at WallZ - 0.10, the wainscot's
        // at -0.12 and the rail's at -0.15, so none hides in the one behind.
        ShopParts.Part(r, "RailLeft", PrimitiveType.Cube, new Vector3(-width / 2f + leftWidth / 2f, 0.92f, WallZ - 0.13f), new Vector3(leftWidth, 0.06f, 0.04f), trim);
        ShopParts.Part(r, "RailRight", PrimitiveType.Cube, new Vector3(doorRight + rightWidth / 2f, 0.92f, WallZ - 0.13f), new Vector3(rightWidth, 0.06f, 0.04f), trim);

        // The door frame.
        ShopParts.Part(r, "FrameLeft", PrimitiveType.Cube, new Vector3(doorLeft - 0.06f, DoorHeight / 2f, WallZ - 0.12f), new Vector3(0.12f, DoorHeight + 0.12f, 0.06f), trim);
        ShopParts.Part(r, "FrameRight", PrimitiveType.Cube, new Vector3(doorRight + 0.06f, DoorHeight / 2f, WallZ - 0.12f), new Vector3(0.12f, DoorHeight + 0.12f, 0.06f), trim);
        // The extra 0.24 covers the two side posts, each 0.12 wide and standing just outside the
        // opening.
        ShopParts.Part(r, "FrameTop", PrimitiveType.Cube, new Vector3(DoorX, DoorHeight + 0.06f, WallZ - 0.12f), new Vector3(DoorWidth + 0.24f, 0.12f, 0.06f), trim);
    }

    // The door swings about its left edge: open on the trigger, held while a customer passes, then closed again.
    private static Animator BuildDoor(Transform r, Material wood, Material woodDark)
    {
        // The pivot stands on the door's left edge and the parts are shifted right by half the
        // door's width, so turning the pivot swings the door about that edge rather than its
        // middle.
        Transform hinge = ShopParts.Pivot(r, "DoorHinge", new Vector3(DoorX - DoorWidth / 2f, 0f, WallZ - 0.05f));
        // Being 0.02 smaller than the opening leaves a gap of 0.01 on each side.
        ShopParts.Part(hinge, "Leaf", PrimitiveType.Cube, new Vector3(DoorWidth / 2f, DoorHeight / 2f, 0f), new Vector3(DoorWidth - 0.02f, DoorHeight - 0.02f, 0.08f), wood);
        for (int i = 0; i < 3; i++)
        {
            ShopParts.Part(hinge, "Plank" + i, PrimitiveType.Cube, new Vector3(DoorWidth / 2f, 0.45f + i * 0.62f, -0.05f), new Vector3(DoorWidth - 0.12f, 0.07f, 0.02f), woodDark);
        }

        ShopParts.Part(hinge, "Knob", PrimitiveType.Sphere, new Vector3(DoorWidth - 0.15f, 1.05f, -0.07f), new Vector3(0.09f), ShopParts.Glow("Brass", ShopParts.Hex(0xFFC83D)));
        // The animator goes on the hinge, the object whose local rotation both clips are meant to
        // set; the leaf, planks and knob follow as children.
        Animator animator = hinge.GameObject.AddComponent<Animator>();
        animator.Controller = DoorController();
        return animator;
    }

    /// <summary>
    /// Two states: Closed is the default, the trigger leads to Open from any state, and Open falls
    /// back to Closed by itself when its clip has run out. No second trigger is needed to shut the
    /// door.
    /// </summary>
    private static AnimatorController DoorController()
    {
        var controller = new AnimatorController("Door");
        controller.AddParameter(SceneShop.OpenTrigger, AnimatorParameterType.Trigger);
        var closed = new AnimationClip("Closed") { Loop = true, Length = 1f };
        // Writes the shut pose outright, so the door is exactly at zero whenever this state is
        // sampled.
        closed.Sampler = (target, _) => target.Transform.LocalRotation = Quaternion.Identity;
        // Opening, holding and closing together: 0.35 + 2.2 + 0.35 = 2.9 seconds.
        float length = DoorOpenSeconds * 2f + DoorHoldSeconds;
        var open = new AnimationClip("Open") { Length = length };
        open.Sampler = (target, t) =>
        {
            // The sampler's t is a fraction of the clip, so it is scaled back to seconds before
            // being compared with the phase times.
            float s = t * length;
            float k = s < DoorOpenSeconds ? s / DoorOpenSeconds
                : s < DoorOpenSeconds + DoorHoldSeconds ? 1f
                : 1f - (s - DoorOpenSeconds - DoorHoldSeconds) / DoorOpenSeconds;
            // Keeps rounding at the end of the clip from pushing k below 0 and turning the door
            // past shut.
            k = Math.Clamp(k, 0f, 1f);
            // k * (2 - k) starts fast and settles gently at full opening; closing runs the same
            // curve backwards. At s = 0.175, k is 0.5, the factor 0.75 and the angle -78.75
            // degrees of the full -105.
            target.Transform.LocalRotation = Quat.Euler(0f, -DoorOpenAngle * k * (2f - k), 0f);
        };
        controller.AddClip(closed).AddClip(open);
        controller.AddState("Closed", closed);
        controller.AddState("Open", open).AddTransition("Closed").AfterExitTime();
        controller.AddAnyStateTransition("Open").When(SceneShop.OpenTrigger, AnimatorConditionMode.If);
        controller.SetDefaultState("Closed");
        return controller;
    }

    // Sky and grass seen through the door and the window.
    private static void BuildOutside(Transform r)
    {
        ShopParts.Part(r, "Sky", PrimitiveType.Cube, new Vector3(0f, 3f, WallZ + 3.5f), new Vector3(12f, 8f, 0.1f), ShopParts.Flat("Sky", Sky));
        // Its upper face is at y 0.01, just above the floor, which runs on behind the wall to z
        // 6.5; the grass therefore covers it from z 4.7 on and reaches to the sky panel at 7.7.
        ShopParts.Part(r, "Grass", PrimitiveType.Cube, new Vector3(0f, -0.04f, WallZ + 2f), new Vector3(12f, 0.1f, 3f), ShopParts.Lit("Grass", Grass, 0.1f));
        ShopParts.Part(r, "Bush", PrimitiveType.Sphere, new Vector3(DoorX + 0.9f, 0.3f, WallZ + 2.6f), new Vector3(1.2f, 0.9f, 0.8f), ShopParts.Lit("Bush", ShopParts.Hex(0x43A047)));
    }

    private static void BuildDecor(Transform r, Material wood, Material woodDark, Material woodLight)
    {
        // 0.1 in front of the wall's near face. Decor is placed around this plane, and a smaller z
        // is closer to the viewer.
        float z = WallZ - 0.2f;

        // A round window with sky behind it.
        ShopParts.Part(r, "WindowFrame", PrimitiveType.Cylinder, new Vector3(1.1f, 2.55f, z + 0.05f), new Vector3(0.95f, 0.03f, 0.95f), woodDark, new Vector3(90f, 0f, 0f));
        // The wall has no hole here: the window is a coloured disc in front of it. Frame, glass
        // and bars step forward from z + 0.05 to z - 0.03 so each shows over the last, and the 90
        // degree turn makes the discs face the room.
        ShopParts.Part(r, "WindowGlass", PrimitiveType.Cylinder, new Vector3(1.1f, 2.55f, z), new Vector3(0.8f, 0.03f, 0.8f), ShopParts.Flat("Glass", ShopParts.Hex(0xB3E5FC)), new Vector3(90f, 0f, 0f));
        ShopParts.Part(r, "WindowBarH", PrimitiveType.Cube, new Vector3(1.1f, 2.55f, z - 0.03f), new Vector3(0.8f, 0.05f, 0.03f), woodDark);
        ShopParts.Part(r, "WindowBarV", PrimitiveType.Cube, new Vector3(1.1f, 2.55f, z - 0.03f), new Vector3(0.05f, 0.8f, 0.03f), woodDark);

        // A shelf with shields and a rack of swords for sale.
        ShopParts.Part(r, "Shelf", PrimitiveType.Cube, new Vector3(1.3f, 1.55f, z - 0.05f), new Vector3(1.5f, 0.07f, 0.35f), woodLight);
        Color[] shields = [ShopParts.Hex(0x42A5F5), ShopParts.Hex(0xEF5350), ShopParts.Hex(0x66BB6A)];
        for (int i = 0; i < shields.Length; i++)
        {
            // Shields stand at x 0.8, 1.3 and 1.8, centred on the shelf, which spans 0.55 to 2.05.
            // A fourth colour would put one at 2.3, past its end.
            ShopParts.Part(r, "Shield" + i, PrimitiveType.Cylinder, new Vector3(0.8f + i * 0.5f, 1.8f, z - 0.05f), new Vector3(0.38f, 0.03f, 0.38f), ShopParts.Lit("Shield", shields[i]), new Vector3(90f, 0f, 0f));
            ShopParts.Part(r, "Boss" + i, PrimitiveType.Sphere, new Vector3(0.8f + i * 0.5f, 1.8f, z - 0.1f), new Vector3(0.1f), ShopParts.Glow("Boss", ShopParts.Hex(0xFFC83D)));
        }

        Material steel = ShopParts.Lit("Steel", ShopParts.Hex(0xCFD8DC), 0.6f);
        for (int i = 0; i < 3; i++)
        {
            float x = 0.7f + i * 0.55f;
            ShopParts.Part(r, "RackBlade" + i, PrimitiveType.Cube, new Vector3(x, 1.05f, z - 0.05f), new Vector3(0.09f, 0.6f, 0.02f), steel);
            ShopParts.Part(r, "RackGuard" + i, PrimitiveType.Cube, new Vector3(x, 0.73f, z - 0.06f), new Vector3(0.26f, 0.05f, 0.05f), ShopParts.Glow("Guard", ShopParts.Hex(0xFFB400)));
        }

        // A barrel of spears by the door and a hanging lamp.
        ShopParts.Part(r, "Barrel", PrimitiveType.Cylinder, new Vector3(-0.35f, 0.4f, z - 0.35f), new Vector3(0.55f, 0.4f, 0.55f), wood);
        ShopParts.Part(r, "BarrelHoop", PrimitiveType.Cylinder, new Vector3(-0.35f, 0.55f, z - 0.35f), new Vector3(0.57f, 0.03f, 0.57f), woodDark);
        for (int i = 0; i < 3; i++)
        {
            // The three shafts stand 0.1 apart around the barrel's centre at x -0.35 and are
            // tilted by -10, 0 and 10 degrees, so they fan out.
            ShopParts.Part(r, "Spear" + i, PrimitiveType.Cylinder, new Vector3(-0.45f + i * 0.1f, 1.0f, z - 0.35f), new Vector3(0.03f, 0.55f, 0.03f), woodLight, new Vector3(0f, 0f, -10f + i * 10f));
        }

        ShopParts.Part(r, "LampCord", PrimitiveType.Cylinder, new Vector3(0.85f, 3.75f, 2.2f), new Vector3(0.02f, 0.6f, 0.02f), woodDark);
        ShopParts.Part(r, "Lamp", PrimitiveType.Sphere, new Vector3(0.85f, 3.1f, 2.2f), new Vector3(0.3f), ShopParts.Glow("Lamp", ShopParts.Hex(0xFFE08A)));
    }

    // The counter across the front, its top where a sword is laid, and the till on the right.
    private static void BuildCounter(Transform r, Material wood, Material woodDark, Material woodLight)
    {
        ShopParts.Part(r, "CounterFront", PrimitiveType.Cube, new Vector3(0f, CounterHeight / 2f, CounterZ), new Vector3(4.6f, CounterHeight, 0.8f), wood);
        ShopParts.Part(r, "CounterTop", PrimitiveType.Cube, new Vector3(0f, CounterHeight + 0.04f, CounterZ), new Vector3(4.8f, 0.08f, 0.95f), woodLight);
        for (int i = -2; i <= 2; i++)
        {
            // Five panels centred at x -1.8 to 1.8, each 0.7 wide with gaps of 0.2. Their backs
            // touch the counter's near face at CounterZ - 0.4. The index is part of the name, so
            // they run from CounterPanel-2 to CounterPanel2.
            ShopParts.Part(r, "CounterPanel" + i, PrimitiveType.Cube, new Vector3(i * 0.9f, CounterHeight * 0.5f, CounterZ - 0.41f), new Vector3(0.7f, CounterHeight * 0.65f, 0.02f), woodDark);
        }

        // The till's base is at 0.76, sunk 0.04 into the counter board, so no gap shows beneath
        // it.
        ShopParts.Part(r, "Till", PrimitiveType.Cube, new Vector3(1.05f, CounterHeight + 0.2f, CounterZ + 0.1f), new Vector3(0.55f, 0.32f, 0.45f), ShopParts.Lit("Till", ShopParts.Hex(0x5C6BC0)));
        ShopParts.Part(r, "TillScreen", PrimitiveType.Cube, new Vector3(1.05f, CounterHeight + 0.42f, CounterZ + 0.2f), new Vector3(0.4f, 0.16f, 0.06f), ShopParts.Glow("TillScreen", ShopParts.Hex(0x7CFFB2)), new Vector3(-20f, 0f, 0f));
        ShopParts.Part(r, "Coins", PrimitiveType.Cylinder, new Vector3(0.6f, CounterHeight + 0.1f, CounterZ - 0.2f), new Vector3(0.16f, 0.03f, 0.16f), ShopParts.Glow("Coin", ShopParts.Hex(0xFFB400)));
        ShopParts.Part(r, "Coins2", PrimitiveType.Cylinder, new Vector3(0.64f, CounterHeight + 0.15f, CounterZ - 0.2f), new Vector3(0.16f, 0.03f, 0.16f), ShopParts.Glow("Coin", ShopParts.Hex(0xFFC83D)));
    }
}

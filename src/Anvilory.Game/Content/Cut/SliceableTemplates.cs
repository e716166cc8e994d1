/*
 * Registers a template for each entry of the path table and builds the matching object from code.
 * Build picks a builder by SliceableType; that builder opens with NewObject, adds pieces and
 * closes with Finish, handing it the world y of the object's top. Pieces made with Part take a
 * Kind and a break sound, while those made with Child are decoration with neither. Heights are
 * counted up from FloorY, and x 0 is the object's middle. At scale 1 a cylinder is 2 high and 1
 * wide, a sphere or cube 1 each way, so a cylinder's y scale is half its height.
 */
using Anvilory.Framework.UiKit.Progress;
using Anvilory.Game.Core.Cut;
using Anvilory.Game.Core.Data;
using SoundType = Anvilory.Game.Core.Cut.SliceableSound.SoundType;

namespace Anvilory.Game.Content.Cut;

/// <summary>
/// The cut stage's objects, built of shaded primitives in saturated colours: logs, bamboo, branches, barrels, pillows,
/// mats, palms, pipes, a guitar, coconuts and a watermelon. Each part has a kinematic body, a box, a slicer, its kind's
/// effects and a break sound; each object a small health bar above it.
/// </summary>
public static partial class SliceableTemplates
{
    /// <summary>World y of the floor the objects stand on.</summary>
    public const float FloorY = -1.7f;

    /// <summary>World height of the bar above an object's top.</summary>
    public const float BarGap = 0.35f;

    /// <summary>World units the row stands behind the sword's rest place, so the resting sword stands in front of it.</summary>
    public const float RowDepth = 1.5f;

    /// <summary>World depth of the floor: deep enough to run under the camera, so no edge of it shows.</summary>
    public const float FloorDepth = 24f;

    /// <summary>World units the bars float in front of the sword's rest place.</summary>
    public const float BarInFront = 0.4f;

    /// <summary>Canvas pixels per world unit of the bars.</summary>
    public const float BarPixelsPerUnit = 200f;

    /// <summary>
    /// In canvas pixels: at BarPixelsPerUnit, 150 by 26 comes to 0.75 by 0.13 world units.
    /// </summary>
    public static readonly Vector2 BarSize = new(150f, 26f);

    /// <summary>
    /// Sorts parts by how they are cut, not by what they look like: mats, twigs and palm crowns are
    /// Log, while pipes, coconuts, the guitar and the watermelon are Barrel.
    /// </summary>
    private enum Kind
    {
        Log,
        /// <summary>
        /// For a trunk with twigs; such a part must carry a BranchSliceable, which the Branch
        /// builder reads back to hand over its twigs.
        /// </summary>
        Branch,
        Barrel,
        Pillow,
    }

    /// <summary>
    /// Build throws for a type without an arm in its switch, so a new entry in the path table needs
    /// an arm there too.
    /// </summary>
    public static void Register()
    {
        foreach ((SliceableType type, string path) in Paths.Sliceable.SliceableObjects)
        {
            // The loop's type is a fresh variable on each pass, so each lambda keeps its own type
            // instead of sharing the last one.
            Resources.RegisterTemplate(path, () => Build(type));
        }

        Resources.RegisterTemplate(Paths.Sliceable.SliceableRoot, BuildRow);
        Resources.RegisterTemplate(Paths.Sliceable.ScratchDecal, BuildScratchDecal);
        // Called from here, so one call to Register covers the cut effects as well.
        CutEffectTemplates.Register();
    }

    /// <summary>The object of a type.</summary>
    public static GameObject Build(SliceableType type) => type switch
    {
        SliceableType.WoodDark => Log(type, new Color(0.45f, 0.28f, 0.16f), 0.34f, 1.5f, SoundType.Wood),
        SliceableType.WoodMiddle => Log(type, new Color(0.64f, 0.42f, 0.24f), 0.3f, 1.7f, SoundType.Wood),
        SliceableType.WoodLight => Log(type, new Color(0.86f, 0.66f, 0.42f), 0.28f, 1.6f, SoundType.Wood),
        SliceableType.Mat => Log(type, new Color(0.9f, 0.82f, 0.55f), 0.22f, 1.6f, SoundType.Tatami),
        SliceableType.BambooSlimBrownLong => Log(type, new Color(0.7f, 0.55f, 0.3f), 0.09f, 2.2f, SoundType.Bamboo),
        SliceableType.BambooSlimBrownMiddleTop => Log(type, new Color(0.74f, 0.58f, 0.32f), 0.09f, 1.8f, SoundType.Bamboo),
        SliceableType.BambooSlimBrownMiddleBottom => Log(type, new Color(0.66f, 0.5f, 0.27f), 0.1f, 1.6f, SoundType.Bamboo),
        SliceableType.BambooSlimBrownSmall => Log(type, new Color(0.72f, 0.56f, 0.3f), 0.09f, 1.3f, SoundType.Bamboo),
        SliceableType.BambooSlimGreenLong => Log(type, new Color(0.36f, 0.72f, 0.3f), 0.09f, 2.2f, SoundType.Bamboo),
        SliceableType.BambooSlimGreenMiddle => Log(type, new Color(0.42f, 0.78f, 0.34f), 0.09f, 1.8f, SoundType.Bamboo),
        SliceableType.BambooSlimGreenSmall => Log(type, new Color(0.46f, 0.8f, 0.36f), 0.09f, 1.3f, SoundType.Bamboo),
        SliceableType.BranchLong => Branch(type, 2.1f, 2),
        SliceableType.BranchMiddle => Branch(type, 1.8f, 2),
        SliceableType.BranchSmallFat => Branch(type, 1.4f, 1, 0.16f),
        SliceableType.BranchSmallSlim => Branch(type, 1.5f, 1, 0.1f),
        SliceableType.PalmLong => Palm(type, 2.3f),
        SliceableType.PalmSmall => Palm(type, 1.7f),
        SliceableType.BarrelBrown => Barrel(type, new Color(0.62f, 0.38f, 0.2f)),
        SliceableType.BarrelGray => Barrel(type, new Color(0.56f, 0.6f, 0.66f)),
        SliceableType.BarrelGreen => Barrel(type, new Color(0.3f, 0.66f, 0.36f)),
        SliceableType.BarrelOrange => Barrel(type, new Color(1f, 0.58f, 0.2f)),
        SliceableType.BarrelRed => Barrel(type, new Color(0.9f, 0.26f, 0.24f)),
        SliceableType.PillowsWhite => Pillows(type),
        SliceableType.MatBoardThree => MatBoard(type, 3),
        SliceableType.MatBoardFour => MatBoard(type, 4),
        SliceableType.MatBoardFive => MatBoard(type, 5),
        SliceableType.PipesCollection00 => Pipes(type, 1),
        SliceableType.PipesCollection01 => Pipes(type, 2),
        SliceableType.PipesCollection02 => Pipes(type, 3),
        SliceableType.PipesCollection03 => Pipes(type, 4),
        SliceableType.AcousticGuitar => Guitar(type),
        SliceableType.ThreeCoconuts => Coconuts(type),
        SliceableType.OneWatermelon => Watermelon(type),
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "Not a cut-stage object."),
    };

    /// <summary>
    /// One upright cylinder standing on the floor. For WoodDark (radius 0.34, height 1.5) the
    /// centre is at -1.7 + 0.75 = -0.95 and the scale is (0.68, 0.75, 0.68), so it reaches from
    /// -1.7 to -0.2.
    /// </summary>
    private static GameObject Log(SliceableType type, Color color, float radius, float height, SoundType sound)
    {
        GameObject root = NewObject(type);
        Part(root, "Part", Kind.Log, PrimitiveType.Cylinder, new Vector3(0f, FloorY + height / 2f, 0f), new Vector3(radius * 2f, height / 2f, radius * 2f), color, sound);
        return Finish(root, FloorY + height);
    }

    /// <summary>
    /// A trunk with a flattened sphere as its crown. The crown is 0.28 high and centred 0.1 above
    /// the trunk's end, so it dips 0.04 into the trunk and tops out at height + 0.24, just under
    /// the height + 0.25 given to Finish.
    /// </summary>
    private static GameObject Palm(SliceableType type, float height)
    {
        GameObject root = NewObject(type);
        Part(root, "Trunk", Kind.Log, PrimitiveType.Cylinder, new Vector3(0f, FloorY + height / 2f, 0f), new Vector3(0.26f, height / 2f, 0.26f), new Color(0.6f, 0.42f, 0.24f), SoundType.Tree);
        GameObject crown = Part(root, "Crown", Kind.Log, PrimitiveType.Sphere, new Vector3(0f, FloorY + height + 0.1f, 0f), new Vector3(0.9f, 0.28f, 0.9f), new Color(0.24f, 0.7f, 0.3f), SoundType.Tree);
        // The crown carries NoHealth and the trunk doesn't, as with the twigs of a branch.
        crown.AddComponent<NoHealth>();
        return Finish(root, FloorY + height + 0.25f);
    }

    /// <summary>
    /// A trunk with twigs fixed to it. The trunk comes first, because each twig's joint needs its
    /// body; the twigs' infos are gathered on the way and given to the trunk at the end.
    /// </summary>
    private static GameObject Branch(SliceableType type, float height, int twigs, float radius = 0.13f)
    {
        GameObject root = NewObject(type);
        Color bark = new(0.5f, 0.34f, 0.22f);
        GameObject trunk = Part(root, "Trunk", Kind.Branch, PrimitiveType.Cylinder, new Vector3(0f, FloorY + height / 2f, 0f), new Vector3(radius * 2f, height / 2f, radius * 2f), bark, SoundType.Tree);
        Rigidbody trunkBody = trunk.GetComponent<Rigidbody>()!;
        var infos = new List<ChildBranchInfo>();
        for (int i = 0; i < twigs; i++)
        {
            // Even twigs go right, odd ones left, each 20% of the height above the last, starting
            // at 55%. With height 2.1 they sit 1.155 and 1.575 above the floor. A third would sit
            // at 95%, a fourth past the trunk's end.
            float side = i % 2 == 0 ? 1f : -1f;
            float y = FloorY + height * (0.55f + 0.2f * i);
            GameObject twig = Part(root, "Twig" + i, Kind.Log, PrimitiveType.Cylinder, new Vector3(side * 0.28f, y, 0f), new Vector3(radius, 0.3f, radius), bark, SoundType.Tree);
            // Leans the twig's upper end outward, hence the minus sign. Half its length is 0.3, so
            // the inner end lies at about 0.28 - 0.3 * sin 50° = 0.05 from the middle, inside even
            // the slim trunk's radius of 0.1.
            twig.Transform.LocalRotation = Quat.Euler(0f, 0f, -side * 50f);
            twig.AddComponent<NoHealth>();
            FixedJoint joint = twig.AddComponent<FixedJoint>();
            joint.ConnectedBody = trunkBody;
            ChildBranchInfo info = twig.AddComponent<ChildBranchInfo>();
            info.Pivot = twig.Transform;
            infos.Add(info);
            // Place and size are in the twig's scaled space: 1.1 * 0.3 = 0.33 along the twig, just
            // past its end at 0.3, and 2.4 * 0.13 = 0.31 wide at the default radius. A thinner
            // branch so gets smaller leaves.
            GameObject leaf = Child(twig.Transform, "Leaf", PrimitiveType.Sphere, new Vector3(0f, 1.1f, 0f), new Vector3(2.4f, 0.9f, 2.4f), new Color(0.36f, 0.78f, 0.32f));
            leaf.Name = "Leaf";
        }

        // Relies on Kind.Branch having put a BranchSliceable on the trunk; with another kind this
        // would fail on null.
        trunk.GetComponent<BranchSliceable>()!.Children = [.. infos];
        return Finish(root, FloorY + height);
    }

    private static GameObject Barrel(SliceableType type, Color color)
    {
        GameObject root = NewObject(type);
        const float height = 1.2f;
        GameObject barrel = Part(root, "Barrel", Kind.Barrel, PrimitiveType.Cylinder, new Vector3(0f, FloorY + height / 2f, 0f), new Vector3(0.9f, height / 2f, 0.9f), color, SoundType.WoodBarrel);
        Color ring = new(0.28f, 0.28f, 0.32f);
        // The rings are in the barrel's scaled space: 0.62 * 0.6 = 0.37 above and below its
        // middle, and 3% wider than the barrel so that they show outside its wall.
        Child(barrel.Transform, "RingTop", PrimitiveType.Cylinder, new Vector3(0f, 0.62f, 0f), new Vector3(1.03f, 0.05f, 1.03f), ring);
        Child(barrel.Transform, "RingBottom", PrimitiveType.Cylinder, new Vector3(0f, -0.62f, 0f), new Vector3(1.03f, 0.05f, 1.03f), ring);
        return Finish(root, FloorY + height);
    }

    private static GameObject Pillows(SliceableType type)
    {
        GameObject root = NewObject(type);
        for (int i = 0; i < 3; i++)
        {
            // The 0.45 step is a little more than a pillow's 0.42 height, which leaves 0.03
            // between neighbours. The top one ends 1.36 above the floor, under the 1.4 given to
            // Finish.
            Part(root, "Pillow" + i, Kind.Pillow, PrimitiveType.Sphere, new Vector3(0f, FloorY + 0.25f + i * 0.45f, 0f), new Vector3(1.3f, 0.42f, 0.9f), new Color(0.97f, 0.96f, 0.99f), SoundType.Pillow);
        }

        return Finish(root, FloorY + 1.4f);
    }

    private static GameObject MatBoard(SliceableType type, int mats)
    {
        GameObject root = NewObject(type);
        // The board grows with the count, 2.4 wide for three mats, and reaches 0.3 past the outer
        // mats at any count. Its centre at half its thickness rests it on the floor.
        Child(root.Transform, "Board", PrimitiveType.Cube, new Vector3(0f, FloorY + 0.08f, 0f), new Vector3(0.7f * mats + 0.3f, 0.16f, 0.7f), new Color(0.55f, 0.36f, 0.22f));
        for (int i = 0; i < mats; i++)
        {
            // Centres the mats on x 0: three stand at -0.7, 0 and 0.7, four at -1.05, -0.35, 0.35
            // and 1.05. Their height starts from the board's top at 0.16.
            float x = (i - (mats - 1) / 2f) * 0.7f;
            Part(root, "Mat" + i, Kind.Log, PrimitiveType.Cylinder, new Vector3(x, FloorY + 0.16f + 0.75f, 0f), new Vector3(0.4f, 0.75f, 0.4f), new Color(0.9f, 0.82f, 0.55f), SoundType.Tatami);
        }

        return Finish(root, FloorY + 1.7f);
    }

    private static GameObject Pipes(SliceableType type, int pipes)
    {
        GameObject root = NewObject(type);
        for (int i = 0; i < pipes; i++)
        {
            float x = (i - (pipes - 1) / 2f) * 0.5f;
            // Heights alternate between 1.2 and 1.45. The 1.5 given to Finish clears the taller
            // pipe and stays the same for a single short one.
            float height = 1.2f + 0.25f * (i % 2);
            Part(root, "Pipe" + i, Kind.Barrel, PrimitiveType.Cylinder, new Vector3(x, FloorY + height / 2f, 0f), new Vector3(0.34f, height / 2f, 0.34f), new Color(0.62f, 0.7f, 0.78f), SoundType.None);
        }

        return Finish(root, FloorY + 1.5f);
    }

    private static GameObject Guitar(SliceableType type)
    {
        GameObject root = NewObject(type);
        GameObject body = Part(root, "Body", Kind.Barrel, PrimitiveType.Sphere, new Vector3(0f, FloorY + 0.5f, 0f), new Vector3(0.95f, 1f, 0.3f), new Color(0.92f, 0.56f, 0.22f), SoundType.Wood);
        // The quarter turn points the cylinder's axis along z, so its round end faces out. Local z
        // -0.5 is the surface of the body's sphere whatever its depth scale.
        Child(body.Transform, "Hole", PrimitiveType.Cylinder, new Vector3(0f, 0.05f, -0.5f), new Vector3(0.3f, 0.05f, 0.3f), new Color(0.2f, 0.12f, 0.08f)).Transform.LocalRotation = Quat.Euler(90f, 0f, 0f);
        // A cube's y scale is its full height, so the neck runs from 0.95 to 1.85 above the floor
        // and sinks 0.05 into the body's top.
        Part(root, "Neck", Kind.Barrel, PrimitiveType.Cube, new Vector3(0f, FloorY + 1.4f, 0f), new Vector3(0.16f, 0.9f, 0.1f), new Color(0.42f, 0.26f, 0.14f), SoundType.Wood);
        return Finish(root, FloorY + 1.9f);
    }

    private static GameObject Coconuts(SliceableType type)
    {
        GameObject root = NewObject(type);
        // Two below and one on top. The lower pair leaves a gap of 0.1, and the upper centre is
        // about 0.65 from each lower one, more than the 0.6 diameter, so none overlap.
        Vector3[] places = [new(-0.35f, FloorY + 0.3f, 0f), new(0.35f, FloorY + 0.3f, 0f), new(0f, FloorY + 0.85f, 0f)];
        for (int i = 0; i < places.Length; i++)
        {
            Part(root, "Coconut" + i, Kind.Barrel, PrimitiveType.Sphere, places[i], new Vector3(0.6f), new Color(0.46f, 0.3f, 0.18f), SoundType.Wood);
        }

        return Finish(root, FloorY + 1.2f);
    }

    private static GameObject Watermelon(SliceableType type)
    {
        GameObject root = NewObject(type);
        // The sphere is 1 high and centred at 0.5, so it touches the floor; only x is stretched,
        // to 1.15.
        Part(root, "Watermelon", Kind.Barrel, PrimitiveType.Sphere, new Vector3(0f, FloorY + 0.5f, 0f), new Vector3(1.15f, 1f, 1f), new Color(0.2f, 0.62f, 0.28f), SoundType.None);
        return Finish(root, FloorY + 1.05f);
    }
}

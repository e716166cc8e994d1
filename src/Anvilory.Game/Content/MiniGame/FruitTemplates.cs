/*
 * Assembles sliceable mini-game objects out of primitives and registers a builder for each
 * resource path. Register hands over closures, and the work happens when one calls Build, which
 * makes an empty root and switches on the type to fill it. Part gives a piece its collider,
 * rigidbody, slicing, sound and chips effect, while Stem, Stripe and Spikes hang plain decoration
 * under a finished piece. Cluster places several pieces in a ring by calling Part repeatedly.
 */
using Anvilory.Game.Content.Cut;
using Anvilory.Game.Core.Cut;
using Anvilory.Game.Core.Data;
using SoundType = Anvilory.Game.Core.Cut.SliceableSound.SoundType;

namespace Anvilory.Game.Content.MiniGame;

/// <summary>
/// The mini game's fruit and vegetables: saturated shaded primitives that fall freely and slice on every contact.
/// Sizes are metres; each falling part carries its own body, so a berry cluster scatters as it lands.
/// </summary>
public static class FruitTemplates
{
    /// <summary>Mass of a falling part, kilograms: light enough to tumble from the spawn torque.</summary>
    public const float PartMass = 0.6f;

    /// <summary>
    /// A path's position in its array becomes the variant number, so reordering the paths changes
    /// which one gets the larger watermelon.
    /// </summary>
    public static void Register()
    {
        foreach ((MiniGameSliceableType type, string[] paths) in Paths.MiniGameCut.SliceableObjects)
        {
            for (int i = 0; i < paths.Length; i++)
            {
                // The closure needs its own copy: a for loop has one shared i, which equals
                // paths.Length once the loop ends, so with two paths both builders would otherwise
                // ask for variant 2.
                int variant = i;
                Resources.RegisterTemplate(paths[i], () => Build(type, variant));
            }
        }
    }

    /// <summary>
    /// The root gets no body or collider of its own, because those sit on the parts. A type without
    /// a case throws, so a new type listed in the paths needs a case here too.
    /// </summary>
    public static GameObject Build(MiniGameSliceableType type, int variant)
    {
        // The variant is padded to two digits, so Cherry with variant 1 is named
        // "Sliceable_MiniGameCut_Cherry_01".
        var root = new GameObject("Sliceable_MiniGameCut_" + type + "_" + variant.ToString("00", System.Globalization.CultureInfo.InvariantCulture));
        switch (type)
        {
            case MiniGameSliceableType.Watermelon:
                // Only the watermelon's look depends on the variant: 0 gives 1.3, anything else
                // 1.05. The width is stretched by 1.15, so variant 0 is 1.495 wide and 1.3 high.
                float size = variant == 0 ? 1.3f : 1.05f;
                GameObject melon = Part(root, "Watermelon", PrimitiveType.Sphere, Vector3.Zero, new Vector3(size * 1.15f, size, size), new Color(0.18f, 0.58f, 0.24f), SoundType.Tatami);
                Stripe(melon, new Color(0.1f, 0.38f, 0.14f));
                break;
            case MiniGameSliceableType.Coconut:
                Part(root, "Coconut", PrimitiveType.Sphere, Vector3.Zero, new Vector3(0.75f), new Color(0.45f, 0.28f, 0.16f), SoundType.Wood);
                break;
            case MiniGameSliceableType.Cherry:
                Stem(Part(root, "CherryA", PrimitiveType.Sphere, new Vector3(-0.2f, 0f, 0f), new Vector3(0.42f), new Color(0.86f, 0.08f, 0.16f), SoundType.Tatami));
                Stem(Part(root, "CherryB", PrimitiveType.Sphere, new Vector3(0.2f, 0.05f, 0f), new Vector3(0.42f), new Color(0.8f, 0.05f, 0.14f), SoundType.Tatami));
                break;
            case MiniGameSliceableType.Blueberries:
                Cluster(root, "Blueberry", 3, 0.34f, new Color(0.22f, 0.3f, 0.78f));
                break;
            case MiniGameSliceableType.Blackberry:
                Cluster(root, "Blackberry", 4, 0.32f, new Color(0.28f, 0.1f, 0.36f));
                break;
            case MiniGameSliceableType.Raspberries:
                Cluster(root, "Raspberry", 3, 0.36f, new Color(0.95f, 0.22f, 0.42f));
                break;
            case MiniGameSliceableType.Banana:
                // The tilt goes on the part itself, so the collider and any children turn with the
                // visible capsule.
                Part(root, "Banana", PrimitiveType.Capsule, Vector3.Zero, new Vector3(0.3f, 0.55f, 0.3f), new Color(1f, 0.85f, 0.2f), SoundType.Tatami).Transform.LocalRotation = Quat.Euler(0f, 0f, 60f);
                break;
            case MiniGameSliceableType.Zucchini:
                Part(root, "Zucchini", PrimitiveType.Capsule, Vector3.Zero, new Vector3(0.36f, 0.7f, 0.36f), new Color(0.2f, 0.55f, 0.22f), SoundType.Bamboo).Transform.LocalRotation = Quat.Euler(0f, 0f, 80f);
                break;
            case MiniGameSliceableType.Pumpkin:
                Stem(Part(root, "Pumpkin", PrimitiveType.Sphere, Vector3.Zero, new Vector3(1.2f, 0.85f, 1.1f), new Color(1f, 0.5f, 0.08f), SoundType.Wood));
                break;
            case MiniGameSliceableType.Pomelo:
                Part(root, "Pomelo", PrimitiveType.Sphere, Vector3.Zero, new Vector3(1f), new Color(0.82f, 0.92f, 0.3f), SoundType.Tatami);
                break;
            case MiniGameSliceableType.Durian:
                GameObject durian = Part(root, "Durian", PrimitiveType.Sphere, Vector3.Zero, new Vector3(1f, 1.15f, 1f), new Color(0.62f, 0.66f, 0.2f), SoundType.Wood);
                Spikes(durian, new Color(0.5f, 0.52f, 0.14f));
                break;
            case MiniGameSliceableType.Pepper:
                Stem(Part(root, "Pepper", PrimitiveType.Capsule, Vector3.Zero, new Vector3(0.45f, 0.4f, 0.45f), new Color(0.92f, 0.12f, 0.1f), SoundType.Bamboo));
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(type));
        }

        return root;
    }

    /// <summary>
    /// Makes one independently falling and sliceable piece. The caller gets the part back to rotate
    /// or decorate it; its mass is PartMass whatever its scale, so a berry weighs as much as a
    /// melon.
    /// </summary>
    private static GameObject Part(GameObject root, string name, PrimitiveType shape, Vector3 position, Vector3 scale, Color color, SoundType sound)
    {
        GameObject part = SliceableTemplates.Child(root.Transform, name, shape, position, scale, color);
        // Anything but a capsule gets a sphere collider, so a part made from a cube or cylinder
        // would need its own branch here.
        if (shape == PrimitiveType.Capsule)
        {
            part.AddComponent<CapsuleCollider>();
        }
        else
        {
            part.AddComponent<SphereCollider>();
        }

        Rigidbody body = part.AddComponent<Rigidbody>();
        body.Mass = PartMass;
        // The cut face is the skin colour moved 60% towards cream, which keeps a hint of the
        // fruit: the watermelon's green (0.18, 0.58, 0.24) becomes about (0.67, 0.80, 0.58).
        part.AddComponent<EasyDecalSkipSlicer>().CapMaterial = SliceableTemplates.Lit("Cut face", Color.Lerp(color, new Color(1f, 0.95f, 0.8f), 0.6f));
        part.AddComponent<SliceableSound>();
        LogSliceable sliceable = part.AddComponent<LogSliceable>();
        sliceable.SoundType = sound;
        // The chips effect is looked up while the part is being built, so its path has to resolve
        // by then, not when Register runs.
        sliceable.Vfx = Resources.Load<GameObject>(CutEffectTemplates.ChipsPath);
        return part;
    }

    /// <summary>
    /// Spaces the berries evenly on a circle in the XY plane with a radius of 0.55 times their
    /// size. Four blackberries of size 0.32 sit at 0, 90, 180 and 270 degrees, 0.176 from the
    /// centre. A count of zero adds nothing.
    /// </summary>
    private static void Cluster(GameObject root, string name, int count, float size, Color color)
    {
        for (int i = 0; i < count; i++)
        {
            float angle = i * MathF.Tau / count;
            var place = new Vector3(MathF.Cos(angle) * size * 0.55f, MathF.Sin(angle) * size * 0.55f, 0f);
            // Each later berry is 6% closer to white than the one before, so neighbours can be
            // told apart; the fourth blackberry is 18% lighter than the first.
            Part(root, name + i, PrimitiveType.Sphere, place, new Vector3(size), Color.Lerp(color, Color.White, i * 0.06f), SoundType.Tatami);
        }
    }

    // Decorations carry no collider, so the slicer and the sword see only the fruit's body.
    private static void Stem(GameObject part) =>
        SliceableTemplates.Child(part.Transform, "Stem", PrimitiveType.Cylinder, new Vector3(0f, 0.55f, 0f), new Vector3(0.08f, 0.15f, 0.08f), new Color(0.3f, 0.5f, 0.15f));

    /// <summary>
    /// Positions and scales here are relative to the melon, whose own scale stretches the bands
    /// with it. The 1.01 lifts the middle band just outside the skin, where an equal size would
    /// make the two surfaces coincide.
    /// </summary>
    private static void Stripe(GameObject part, Color color)
    {
        for (int i = -1; i <= 1; i++)
        {
            SliceableTemplates.Child(part.Transform, "Stripe" + (i + 1), PrimitiveType.Sphere, new Vector3(i * 0.28f, 0f, 0f), new Vector3(0.1f, 1.01f, 1.01f), color);
        }
    }

    /// <summary>
    /// Sets eight cubes 45 degrees apart around the part's outline, in its local space and shifted
    /// slightly along -z.
    /// </summary>
    private static void Spikes(GameObject part, Color color)
    {
        for (int i = 0; i < 8; i++)
        {
            float angle = i * MathF.Tau / 8f;
            var place = new Vector3(MathF.Cos(angle) * 0.48f, MathF.Sin(angle) * 0.48f, -0.1f);
            // The angle is in radians and is converted to degrees for Quat.Euler. The extra 45
            // turns a corner of the cube outwards: spike 1 sits at 45 degrees and is rotated by
            // 90.
            SliceableTemplates.Child(part.Transform, "Spike" + i, PrimitiveType.Cube, place, new Vector3(0.12f), color).Transform.LocalRotation = Quat.Euler(0f, 0f, 45f + (angle * 180f / MathF.PI));
        }
    }
}

/*
 * Turns one authored group record into the concrete objects of a cut stage. The constructor maps
 * the group type to a pool of object kinds and an object count, splits the group's health over
 * that count, then draws a kind and loads a template for each object. The static lists are the
 * pools, and the drawing method remembers its last result so that neighbouring objects differ
 * where the pool allows it. Everything except that memory is fixed once construction ends, though
 * the arrays it exposes can still be written to.
 */
using Anvilory.Game.Core.Cut;

namespace Anvilory.Game.Core.Data;

/// <summary>The ready objects of one cut stage: their templates, health each, rewards and group id.</summary>
public sealed class SliceableGroup
{
    /// <summary>
    /// The length of a pool matters: with two or more kinds no kind comes twice in a row, while a
    /// pool of one repeats its kind for every object.
    /// </summary>
    public static readonly IReadOnlyList<SliceableType> Barrels =
        [SliceableType.BarrelBrown, SliceableType.BarrelGray, SliceableType.BarrelGreen, SliceableType.BarrelOrange, SliceableType.BarrelRed];

    public static readonly IReadOnlyList<SliceableType> Branches =
        [SliceableType.BranchLong, SliceableType.BranchMiddle, SliceableType.BranchSmallFat, SliceableType.BranchSmallSlim];

    public static readonly IReadOnlyList<SliceableType> Pillows = [SliceableType.PillowsWhite];

    public static readonly IReadOnlyList<SliceableType> Rolls = [SliceableType.Mat];

    public static readonly IReadOnlyList<SliceableType> SlimBamboo =
    [
        SliceableType.BambooSlimBrownLong, SliceableType.BambooSlimBrownMiddleTop, SliceableType.BambooSlimBrownMiddleBottom,
        SliceableType.BambooSlimBrownSmall, SliceableType.BambooSlimGreenLong, SliceableType.BambooSlimGreenMiddle, SliceableType.BambooSlimGreenSmall,
    ];

    public static readonly IReadOnlyList<SliceableType> Woods = [SliceableType.WoodDark, SliceableType.WoodMiddle, SliceableType.WoodLight];

    public static readonly IReadOnlyList<SliceableType> PillowsOnBoardList =
        [SliceableType.MatBoardThree, SliceableType.MatBoardFour, SliceableType.MatBoardFive];

    public static readonly IReadOnlyList<SliceableType> Palms = [SliceableType.PalmSmall, SliceableType.PalmLong];

    /// <summary>
    /// Order matters here, unlike in the pools drawn at random: the authored count selects the
    /// entry by position.
    /// </summary>
    public static readonly IReadOnlyList<SliceableType> Pipes =
        [SliceableType.PipesCollection00, SliceableType.PipesCollection01, SliceableType.PipesCollection02, SliceableType.PipesCollection03];

    public static readonly IReadOnlyList<SliceableType> MusicalInstruments = [SliceableType.AcousticGuitar];

    public static readonly IReadOnlyList<SliceableType> Coconuts = [SliceableType.ThreeCoconuts];

    public static readonly IReadOnlyList<SliceableType> Watermelons = [SliceableType.OneWatermelon];

    private readonly IReadOnlyList<SliceableType> sliceableGroup;
    /// <summary>
    /// None is in no pool, so the first draw can return any kind of the pool.
    /// </summary>
    private SliceableType pastRandom = SliceableType.None;

    /// <summary>
    /// The pool has to be assigned before the loop, because the draw reads it. A type without a
    /// case throws before any template is loaded.
    /// </summary>
    public SliceableGroup(SliceableData.SliceableGroupInfo info, string id)
    {
        ArgumentNullException.ThrowIfNull(info);
        SliceableGroupType = info.type;
        // The authored count is a request, limited per type: Woods with 7 gives 3 objects, and 0
        // or a negative count still gives 1. For PipesCollections it picks the variant instead: 3
        // gives index 2, PipesCollection02, as a pool of one and a single object.
        int c = info.count;
        int objects;
        (sliceableGroup, objects) = info.type switch
        {
            SliceableGroupType.Barrels => (Barrels, c > 1 ? 2 : 1),
            SliceableGroupType.Branches => (Branches, Math.Clamp(c, 1, 3)),
            SliceableGroupType.Coconuts => (Coconuts, 1),
            SliceableGroupType.Watermelons => (Watermelons, c > 1 ? 2 : 1),
            SliceableGroupType.Pillows => (Pillows, 1),
            SliceableGroupType.Rolls => (Rolls, Math.Clamp(c, 1, 5)),
            SliceableGroupType.SlimBamboo => (SlimBamboo, Math.Clamp(c, 1, 5)),
            SliceableGroupType.Woods => (Woods, Math.Clamp(c, 1, 3)),
            SliceableGroupType.PillowsOnBoard => (PillowsOnBoardList, 1),
            SliceableGroupType.Palms => (Palms, c > 1 ? 2 : 1),
            SliceableGroupType.PipesCollections => ((IReadOnlyList<SliceableType>)[Pipes[Math.Clamp(c, 1, 4) - 1]], 1),
            SliceableGroupType.MusicalInstruments => (MusicalInstruments, 1),
            _ => throw new ArgumentOutOfRangeException(nameof(info), info.type, "Not a group kind."),
        };
        IsUpdateCanvasPosition = info.type is SliceableGroupType.Rolls or SliceableGroupType.SlimBamboo;
        // The authored health covers the whole group, so it is shared out and the fraction
        // dropped: 100 over 3 objects gives 33 each, 99 in total. Every case yields at least 1
        // object, so the division never meets zero.
        ObjectHealth = (int)(info.healthObjects / objects);
        BaseReward = info.baseReward;
        // The array is shared with the authored record, not copied, so writing to an element would
        // change the record as well.
        StrikeReward = info.strikeReward;
        Kinds = new SliceableType[objects];
        Prefabs = new GameObject?[objects];
        for (int i = 0; i < objects; i++)
        {
            // Drawn once and stored, since a second draw for the template could return another
            // kind and break the match between the two arrays.
            Kinds[i] = GetRandomSliceableType();
            Prefabs[i] = Resources.Load<GameObject>(Paths.Sliceable.GetPath(Kinds[i]));
        }

        Id = id;
    }

    public SliceableGroupType SliceableGroupType { get; }

    /// <summary>The object templates in placing order (null where a template is not registered).</summary>
    public GameObject?[] Prefabs { get; }

    /// <summary>The object kinds behind <see cref="Prefabs"/>, same order.</summary>
    public SliceableType[] Kinds { get; }

    public int ObjectHealth { get; }

    public int BaseReward { get; }

    public int[] StrikeReward { get; }

    /// <summary>"liner_N" for an opening entry, "circle_N" for a cycle entry.</summary>
    public string Id { get; }

    /// <summary>True when the health bars follow the objects.</summary>
    public bool IsUpdateCanvasPosition { get; }

    /// <summary>True for the kinds a group can be built of.</summary>
    public static bool Supports(SliceableGroupType type) => type is >= SliceableGroupType.Barrels and <= SliceableGroupType.MusicalInstruments;

    /// <summary>A kind of the group, never the one drawn last when the group has a choice.</summary>
    public SliceableType GetRandomSliceableType()
    {
        // A pool of one must return here: were its kind remembered, the filter below would leave
        // nothing to choose from on the next call.
        if (sliceableGroup.Count == 1)
        {
            return sliceableGroup[0];
        }

        // Filtering first makes one draw enough, with no retries: after WoodDark, Woods leaves
        // WoodMiddle and WoodLight, and the index is 0 or 1 because the upper bound is exclusive.
        SliceableType[] choices = sliceableGroup.Where(k => k != pastRandom).ToArray();
        // The memory belongs to this instance and outlives the constructor, so a later call also
        // avoids the kind drawn last while building.
        pastRandom = choices[EngineRandom.Range(0, choices.Length)];
        return pastRandom;
    }
}

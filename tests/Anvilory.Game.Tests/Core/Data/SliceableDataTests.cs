/*
 * Checks how sliceable groups are picked, sized and randomised, and how the cutting mini game is
 * scaled by test coefficients. Group choice goes through a linear list first and then cycles
 * through a second list. The inputs are small JSON texts or info objects built in the test, so the
 * expected numbers can be worked out by hand and do not depend on shipped data. A headless host
 * runs for the length of each test.
 */
using Anvilory.Engine.Assets;
using Anvilory.Game.Core.Cut;
using Anvilory.Game.Core.Data;
using Anvilory.Game.Shell.AbTests;

namespace Anvilory.Game.Tests.Core.Data;

public sealed class SliceableDataTests : IDisposable
{
    private readonly HeadlessHost host = HeadlessHost.Start();

    public void Dispose() => host.Dispose();

    [Fact]
    public void GroupsComeFromTheLinearListThenCycle()
    {
        var data = AssetJson.Deserialize<SliceableData>("""
            { "linearProgress": [ {"type":"Woods","count":1,"strikeReward":[1]}, {"type":"Woods","count":1,"strikeReward":[1]}, {"type":"Woods","count":1,"strikeReward":[1]} ],
              "circleProgress": [ {"type":"Barrels","count":1,"strikeReward":[1]}, {"type":"Palms","count":1,"strikeReward":[1]} ] }
            """)!;

        // Numbers 0 to 2 use the linear list; from 3 on the cycle index is (n - 3) % 2. Number 6
        // gives 3 % 2 = 1, the second cycle entry, which is Palms.
        string[] ids = Enumerable.Range(0, 7).Select(n => data.GetSliceableGroup(n).Id).ToArray();

        Assert.Equal(["liner_0", "liner_1", "liner_2", "circle_0", "circle_1", "circle_0", "circle_1"], ids);
        Assert.Equal(SliceableGroupType.Palms, data.GetSliceableGroup(6).SliceableGroupType);
    }

    /// <summary>
    /// Health is shared between the objects and the fraction dropped: Branches have 3 objects, so
    /// 100 / 3 gives 33. The count column does not set the number of objects: Woods with 0 and
    /// Coconuts with 4 both have one.
    /// </summary>
    [Theory]
    [InlineData(SliceableGroupType.Branches, 7, 100f, 3, 33)]
    [InlineData(SliceableGroupType.Barrels, 5, 100f, 2, 50)]
    [InlineData(SliceableGroupType.Rolls, 9, 100f, 5, 20)]
    [InlineData(SliceableGroupType.Woods, 0, 90f, 1, 90)]
    [InlineData(SliceableGroupType.Coconuts, 4, 90f, 1, 90)]
    public void GroupSizeAndHealthFollowTheKind(SliceableGroupType type, int count, float health, int objects, int each)
    {
        var group = new SliceableGroup(new SliceableData.SliceableGroupInfo { type = type, count = count, healthObjects = health }, "g");

        Assert.Equal(objects, group.Kinds.Length);
        Assert.Equal(objects, group.Prefabs.Length);
        Assert.Equal(each, group.ObjectHealth);
        Assert.Equal(type is SliceableGroupType.Rolls or SliceableGroupType.SlimBamboo, group.IsUpdateCanvasPosition);
    }

    /// <summary>
    /// In these rows the kind's suffix is one below the count, held between 0 and 3: 3 gives 02, 0
    /// gives 00 and 9 gives 03.
    /// </summary>
    [Theory]
    [InlineData(0, SliceableType.PipesCollection00)]
    [InlineData(3, SliceableType.PipesCollection02)]
    [InlineData(9, SliceableType.PipesCollection03)]
    public void PipesTakeTheKindOfTheirCount(int count, SliceableType kind)
    {
        var group = new SliceableGroup(new SliceableData.SliceableGroupInfo { type = SliceableGroupType.PipesCollections, count = count }, "g");

        Assert.Equal([kind], group.Kinds);
    }

    [Fact]
    public void NeighbouringObjectsDifferWhenTheGroupHasAChoice()
    {
        var group = new SliceableGroup(new SliceableData.SliceableGroupInfo { type = SliceableGroupType.Branches, count = 1 }, "g");
        // The first draw is compared with Kinds[0], so a new group must already treat that kind as
        // the previous one.
        SliceableType last = group.Kinds[0];
        // Branches offer three kinds, so plain random picks would almost surely repeat within 200
        // draws; passing means the last kind is excluded.
        for (int i = 0; i < 200; i++)
        {
            SliceableType next = group.GetRandomSliceableType();
            Assert.NotEqual(last, next);
            last = next;
        }

        Assert.Throws<ArgumentOutOfRangeException>(() => new SliceableGroup(new SliceableData.SliceableGroupInfo { type = SliceableGroupType.None }, "g"));
    }

    [Fact]
    public void MiniGameScalesTimeAndCountsAndAlternatesWatermelons()
    {
        var info = new SliceableData.MiniGameCutInfo
        {
            time = 10f,
            spawnObjects = new() { [MiniGameSliceableType.Coconut] = 5, [MiniGameSliceableType.Watermelon] = 4 },
        };

        // Time becomes 10 * 1.5 = 15, and five coconuts become 5 * 0.5 = 2.5, cut down to 2.
        var scaled = new MiniGameCutGroup(info, new AbTestData { coefficientMiniGameCutSpawnObjects = 0.5f, coefficientMiniGameCutTime = 1.5f });
        // Null test data means no scaling, so the full 5 + 4 = 9 objects remain.
        var plain = new MiniGameCutGroup(info, null);

        Assert.Equal(15f, scaled.Time);
        Assert.Equal(2, scaled.PrefabPaths.Count(p => p.Contains("Coconut")));
        Assert.Equal(10f, plain.Time);
        Assert.Equal(9, plain.PrefabPaths.Count);
        // The four watermelons must split evenly between the two prefabs.
        Assert.Equal(2, plain.PrefabPaths.Count(p => p.EndsWith("Watermelon_00")));
        Assert.Equal(2, plain.PrefabPaths.Count(p => p.EndsWith("Watermelon_01")));
    }

    [Fact]
    public void AnEmptyCycleCannotServeBeyondTheLinearList()
    {
        // Index 1 still falls in the linear list, giving its item 5, position 1 and true.
        Assert.Equal((5, 1, true), SliceableData.ChooseLinearThenCircle<int>([4, 5], [], 1));
        // Index 2 would need the cycle, and an empty one must be refused with this exception, not
        // a division by zero.
        Assert.Throws<InvalidOperationException>(() => SliceableData.ChooseLinearThenCircle<int>([4, 5], [], 2));
    }
}
